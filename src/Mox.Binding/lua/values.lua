-- Value classes: structures that cross as tables, and whose arithmetic stays in Lua.
--
-- The source of such a class is called with the class table and a kit. Functions that it puts in the class table
-- serve as methods too. The kit has:
--   name              the class's name, as scripts write it
--   fields            the names of the fields
--   new(...)          makes a value of its fields, unchecked
--   map(args, each, checks)
--                     compiles a function that makes a value, field by field: map("a, b", "a.# + b.#"). The terms
--                     may use floor, max and min. With checks, which a function that scripts call needs, an argument
--                     whose fields are read must be a table that has the first field, and any other a number; values
--                     of the class itself and numbers pass on a quicker test
--   sum(args, each, checks)
--                     compiles a function that adds the fields' terms up
--   need(v, kind, expected)
--                     raises an error at the script's line unless type(v) is kind; expected names what was
--                     wanted, where that is not kind itself
--   classOf(table)    the class of a value; nil for a plain table
--   operators         the metatable of the values
--   properties        functions that are read as fields of a value
--   constants         functions that are read as fields of the class, so that nobody changes a shared value
--   defaults          what the constructor takes for a field that is left out, where that is not 0
-- and the source may replace:
--   construct(_, ...) what calling the class does
--   convert(table)    makes a value of another table where managed code wants one, or gives nil
-- The "---" lines of a source are its entry in the script reference; "Self" there stands for the class.
--
-- An error names the outermost of the class's functions on the stack, and a tail call hides the one that made it:
-- so a function that scripts call does not hand its arguments on unchecked in a tail call, but wraps that call in
-- parentheses.
local runtime = ...

local assert, getmetatable, ipairs, loadstring, rawget = assert, runtime.getmetatable, ipairs, loadstring, rawget
local pairs, setfenv, setmetatable, tostring, type = pairs, setfenv, setmetatable, tostring, type
local concat, find, format, gmatch, gsub = table.concat, string.find, string.format, string.gmatch, string.gsub
local floor, max, min, getinfo, raise = math.floor, math.max, math.min, debug.getinfo, runtime.raise

local DEEPEST_CALLER = 12
local OPERATORS = { __add = "+", __sub = "-", __mul = "*", __div = "/", __unm = "-" }

-- What an error calls a function that scripts call, by the function: its name and what its inputs are.
local entries = setmetatable({}, { __mode = "k" })

-- A source runs when its class is first used. By then scripts may have done anything to the global table.
local environment = { math = {}, type = type }
for name, value in pairs(math) do environment.math[name] = value end
runtime.valueEnvironment = environment

local function expand(fields, each, separator)
    local terms = {}
    for i, field in ipairs(fields) do terms[i] = gsub(each, "#", field) end
    return concat(terms, separator)
end

local function classOf(value)
    local metatable = getmetatable(value)
    return metatable and rawget(metatable, "__class")
end

--- Raises, at the script's line, that a value is not what the binding's own Lua can use.
local function refuse(class, given, expected)
    local entry
    for level = 3, DEEPEST_CALLER do
        local info = getinfo(level, "Sf")
        if not info or info.what == "tail" or not find(info.source, "^=%[binding") then break end
        entry = entries[info.func] or entry
    end

    local givenClass = classOf(given)
    local found = givenClass and tostring(givenClass) or type(given)
    local where, what = entry and entry[1] or class, entry and entry[2] or "argument"
    raise(format("%s: bad %s (expected %s, got %s)", where, what, expected, found))
end

local function makeKit(name, fields)
    local kit = { name = name, fields = fields, operators = {}, properties = {}, constants = {}, defaults = {} }
    kit.classOf = classOf

    local function fail(given, expected) refuse(name, given, expected) end

    function kit.need(value, kind, expected)
        if type(value) ~= kind then fail(value, expected or kind) end
    end

    local function check(field, value)
        if value == nil then return kit.defaults[field] or 0 end
        raise(format("%s: bad argument '%s' (expected number, got %s)", name, field, type(value)))
    end

    local function compile(arguments, body)
        local source = "local setmetatable, getmetatable, operators, type, check, refuse, floor, max, min = ... "
            .. "return function(%s) %s end"
        local maker = assert(loadstring(format(source, arguments, body), "=[binding] " .. name))
        return maker(setmetatable, getmetatable, kit.operators, type, check, fail, floor, max, min)
    end

    -- Telling a value of the class by its metatable costs much less than asking for the name of its type, and a
    -- value of the class has every field, which an "or 0" stands in for in a smaller class. So arguments that pass
    -- that test go straight to the work, and only the others are checked closely, in order to name what is wrong.
    local function checked(arguments, each, work)
        local quick, checks = {}, {}
        for argument in gmatch(arguments, "[%w_]+") do
            local isValue = find(each, "%f[%w_]" .. argument .. "%.#")
            local check = isValue
                and format("type(%s) ~= 'table' or %s.%s == nil", argument, argument, fields[1])
                or format("type(%s) ~= 'number'", argument)
            local expected = isValue and name or "number"
            quick[#quick + 1] = isValue and format("getmetatable(%s) == operators", argument) or "not (" .. check .. ")"
            checks[#checks + 1] = format("if %s then refuse(%s, %q) end ", check, argument, expected)
        end
        local whole = gsub(each, "%(([%w_]+%.#) or 0%)", "%1")
        return format("if %s then %s end %s%s", concat(quick, " and "), work(whole), concat(checks), work(each))
    end

    local function making(each)
        return format("return setmetatable({ %s }, operators) ", expand(fields, "# = " .. each, ", "))
    end

    local function summing(each)
        return "return " .. expand(fields, each, " + ") .. " "
    end

    -- The checks cost a good part of a cheap function's time, so the binding's own calls go without them.
    function kit.map(arguments, each, checks)
        return compile(arguments, checks and checked(arguments, each, making) or making(each))
    end

    function kit.sum(arguments, each, checks)
        return compile(arguments, checks and checked(arguments, each, summing) or summing(each))
    end

    local list = expand(fields, "#", ", ")
    local checks = expand(fields, "if type(#) ~= 'number' then # = check('#', #) end ", "")
    kit.new = kit.map(list, "#")
    kit.construct = compile("_, " .. list, checks .. making("#"))
    kit.convert = kit.map("from", "from.#")

    function kit.operators.__tostring(value)
        local texts = {}
        for i, field in ipairs(fields) do
            texts[i] = type(value[field]) == "number" and format("%.7g", value[field]) or tostring(value[field])
        end
        return format("(%s)", concat(texts, ", "))
    end

    return kit
end

--- Fills a class table, and gives the metatable of its values and its conversion.
function runtime.defineValue(class, name, description)
    local kit = makeKit(name, description.fields)
    setmetatable(class, nil)
    setfenv(assert(loadstring(description.source, "=[binding] " .. name)), environment)(class, kit)

    local properties, constants = kit.properties, kit.constants
    kit.operators.__class = class
    for key, operator in pairs(OPERATORS) do
        if kit.operators[key] then entries[kit.operators[key]] = { name, format("operand of '%s'", operator) } end
    end
    for key, value in pairs(class) do
        if type(value) == "function" then entries[value] = entries[value] or { name .. "." .. key, "argument" } end
    end
    entries[kit.construct] = { name, "argument" }

    function kit.operators.__index(value, key)
        local property = properties[key]
        if property then return property(value) end
        return rawget(class, key)
    end

    setmetatable(class, {
        __call = kit.construct,
        __index = function(_, key) return constants[key] and constants[key]() end,
        __tostring = function() return name end,
    })
    return kit.operators, kit.convert
end
