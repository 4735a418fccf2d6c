-- Value classes: structures that cross as tables, and whose arithmetic stays in Lua.
--
-- The source of such a class is called with the class table and a kit. Functions that it puts in the class table
-- serve as methods too. The kit has:
--   fields            the names of the fields
--   new(...)          makes a value of its fields, unchecked
--   map(args, each)   compiles a function that makes a value, field by field: map("a, b", "a.# + b.#")
--   sum(args, each)   compiles a function that adds the fields' terms up
--   classOf(table)    the class of a value; nil for a plain table
--   operators         the metatable of the values
--   properties        functions that are read as fields of a value
--   constants         functions that are read as fields of the class, so that nobody changes a shared value
--   defaults          what the constructor takes for a field that is left out, where that is not 0
-- and the source may replace:
--   construct(_, ...) what calling the class does
--   convert(table)    makes a value of another table where managed code wants one, or gives nil
-- The "---" lines of a source are its entry in the script reference; "Self" there stands for the class.
local runtime = ...

local assert, getmetatable, ipairs, loadstring, rawget = assert, debug.getmetatable, ipairs, loadstring, rawget
local setfenv, setmetatable, tostring, type = setfenv, setmetatable, tostring, type
local concat, format, gsub, raise = table.concat, string.format, string.gsub, runtime.raise

-- A source runs when its class is first used. By then scripts may have done anything to the global table.
local environment = { math = {}, type = type }
for name, value in pairs(math) do environment.math[name] = value end
runtime.valueEnvironment = environment

local function expand(fields, each, separator)
    local terms = {}
    for i, field in ipairs(fields) do terms[i] = gsub(each, "#", field) end
    return concat(terms, separator)
end

local function makeKit(name, fields)
    local kit = { fields = fields, operators = {}, properties = {}, constants = {}, defaults = {} }

    local function check(field, value)
        if value == nil then return kit.defaults[field] or 0 end
        raise(format("%s: bad argument '%s' (expected number, got %s)", name, field, type(value)))
    end

    local function compile(arguments, body)
        local source = "local setmetatable, operators, type, check = ... return function(%s) %s end"
        local maker = assert(loadstring(format(source, arguments, body), "=[binding] " .. name))
        return maker(setmetatable, kit.operators, type, check)
    end

    local function making(each)
        return format("return setmetatable({ %s }, operators)", expand(fields, "# = " .. each, ", "))
    end

    function kit.classOf(value)
        local metatable = getmetatable(value)
        return metatable and rawget(metatable, "__class")
    end

    function kit.map(arguments, each) return compile(arguments, making(each)) end

    function kit.sum(arguments, each) return compile(arguments, "return " .. expand(fields, each, " + ")) end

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
