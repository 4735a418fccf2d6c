-- Class tables, and the metatables of managed objects. A class is built when it is first used.
local runtime = ...

local globals, ipairs, pairs, rawget, rawset = _G, ipairs, pairs, rawget, rawset
local setmetatable, tostring, type, unpack = setmetatable, tostring, type, unpack
local concat, format, gmatch, match = table.concat, string.format, string.gmatch, string.match
local raise, wrap = runtime.raise, runtime.wrap

local describe, showObject = wrap(runtime.describe, 1, 1), wrap(runtime.tostring, 1, 1)
local nearest = wrap(runtime.nearest, 2, 1)

local INDEXER = "[]"
local INHERITED = { "functions", "methods", "getters", "setters", "staticGetters", "staticSetters" }

local names, layouts = {}, {}

local function eventGetter(change)
    return function(owner)
        return {
            AddListener = function(_, listener) change(owner, true, listener) end,
            RemoveListener = function(_, listener) change(owner, false, listener) end,
        }
    end
end

-- By MemberKind. Getters and setters stay unwrapped, since __index and __newindex raise their failures. Static ones
-- work on objects too.
local ADD_MEMBER = {
    function(layout, _, ...) layout.constructor = wrap(...) end,
    function(layout, name, ...) layout.functions[name] = wrap(...) end,
    function(layout, name, ...) layout.methods[name] = wrap(...) end,
    function(layout, name, entry) layout.getters[name] = entry end,
    function(layout, name, entry) layout.setters[name] = entry end,
    function(layout, name, ...) layout.getters[name] = eventGetter(wrap(...)) end,
    function(layout, name, entry) layout.staticGetters[name], layout.getters[name] = entry, entry end,
    function(layout, name, entry) layout.staticSetters[name], layout.setters[name] = entry, entry end,
    function(layout, name, ...) layout.staticGetters[name] = eventGetter(wrap(...)) end,
    function(layout, _, ...) layout.call = wrap(...) end,
}

--- "; did you mean 'x'?" for the members of a class whose names are close to a key, or "".
local function suggest(layout, key)
    if type(key) ~= "string" then return "" end
    local known = {}
    for _, group in ipairs { "methods", "getters", "setters" } do
        for name in pairs(layout[group]) do
            if name ~= INDEXER then known[#known + 1] = name end
        end
    end
    return nearest(key, concat(known, "\n"))
end

local function refuse(layout, key, isReadable)
    local name = layout.name
    if isReadable then
        raise(format("%s.%s is read-only", name, key))
    elseif layout.functions[key] then
        raise(format("%s.%s is static; call it on the class, with '.'", name, key))
    end
    raise(format("%s has no member '%s'%s", name, tostring(key), suggest(layout, key)))
end

local function objectMetatable(layout)
    local methods, getters, setters = layout.methods, layout.getters, layout.setters
    local metatable = { __tostring = showObject, __call = layout.call, __metatable = false }

    function metatable.__index(object, key)
        local method = methods[key]
        if method then return method end

        local get = getters[key] or type(key) ~= "string" and getters[INDEXER]
        if get then
            local value, failure = get(object, key)
            if failure then raise(failure) end
            return value
        end
        if not setters[key] then refuse(layout, key) end
    end

    function metatable.__newindex(object, key, value)
        local set = setters[key] or type(key) ~= "string" and setters[INDEXER]
        if not set then refuse(layout, key, getters[key] or methods[key]) end
        local failure = set(object, value, key)
        if failure then raise(failure) end
    end

    return metatable
end

local function classMetatable(layout, advice)
    local getters, setters = layout.staticGetters, layout.staticSetters
    local metatable = { __call = layout.constructor, __tostring = function() return layout.name end }

    function metatable.__index(_, key)
        local get = getters[key]
        if not get then return nil end
        local value, failure = get()
        if failure then raise(failure) end
        return value
    end

    function metatable.__newindex(_, key, value)
        local set = setters[key]
        if not set then refuse(layout, key, getters[key]) end
        local failure = set(nil, value)
        if failure then raise(failure) end
    end

    if not layout.constructor then
        function metatable.__call()
            raise(format("%s cannot be constructed%s", layout.name, advice and "; " .. advice or ""))
        end
    end

    return metatable
end

local layoutOf

local function defineClass(class, layout, description)
    local base = description.base and layoutOf(description.base)
    for _, group in ipairs(INHERITED) do
        layout[group] = {}
        for name, member in pairs(base and base[group] or {}) do layout[group][name] = member end
    end

    for _, member in ipairs(description) do
        local kind, name, arguments, results, entry = unpack(member)
        ADD_MEMBER[kind](layout, name, entry, arguments, results)
    end
    for name, value in pairs(description.constants) do
        local function get() return value end
        layout.staticGetters[name], layout.getters[name] = get, get
    end

    for name, method in pairs(layout.functions) do rawset(class, name, method) end
    setmetatable(class, classMetatable(layout, description.advice))
    return objectMetatable(layout)
end

function layoutOf(class)
    if layouts[class] then return layouts[class] end

    local layout, description = { name = names[class] }, describe(class)
    if description.source then
        layout.metatable, layout.convert = runtime.defineValue(class, layout.name, description)
    else
        layout.metatable = defineClass(class, layout, description)
    end
    layouts[class] = layout
    return layout
end

--- Gives the metatable of a class's objects and, for a value class, its conversion.
function runtime.load(class)
    local layout = layoutOf(class)
    return layout.metatable, layout.convert
end

local function built(class)
    layoutOf(class)
    return class
end

local UNBUILT = {
    __index = function(class, key) return built(class)[key] end,
    __newindex = function(class, key, value) built(class)[key] = value end,
    __call = function(class, ...) return built(class)(...) end,
    __tostring = function(class) return names[class] end,
}

--- The table at a dotted path from the global table, made where it is missing.
local function reach(path)
    local found = globals
    for part in gmatch(path, "[^.]+") do
        if not rawget(found, part) then rawset(found, part, {}) end
        found = rawget(found, part)
    end

    local root = match(path, "[^.]+")
    runtime.valueEnvironment[root] = rawget(globals, root)
    return found
end

--- Makes the still empty table of a class.
function runtime.declare(name, isGlobal)
    local class = isGlobal and reach(name) or {}
    names[class] = name
    return setmetatable(class, UNBUILT)
end
