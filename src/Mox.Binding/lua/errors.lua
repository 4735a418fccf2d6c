-- Errors on their way into and out of managed code, which a Lua error must never unwind through.
local runtime = ...

local error, loadstring, pcall, rawget, tostring, type = error, loadstring, pcall, rawget, tostring, type
local create, resume, status = coroutine.create, coroutine.resume, coroutine.status
local getinfo, getmetatable, traceback = debug.getinfo, debug.getmetatable, debug.traceback
local concat, find, format, gsub, match = table.concat, string.find, string.format, string.gsub, string.match

local DEEPEST_CALLER = 12

--- "file:line: " of the innermost script on a stack, leaving out the binding's own functions.
local function scriptPosition(thread)
    for level = 0, DEEPEST_CALLER do
        local info
        if thread then info = getinfo(thread, level, "Sl") else info = getinfo(level, "Sl") end
        if not info then break end
        if info.currentline > 0 and not find(info.source, "^=%[binding") then
            return format("%s:%d: ", info.short_src, info.currentline)
        end
    end
    return ""
end

--- The message for any error value. Unless a script has worded it, it begins with the script's position.
local function describe(problem, thread)
    if type(problem) == "string" then
        local class, text = match(problem, "^%[binding[^%]]*%] ?([^:]*):%d+: (.*)")
        if not text then return problem end
        return scriptPosition(thread) .. (class == "" and text or class .. ": " .. text)
    end

    local metatable = getmetatable(problem)
    local canShow = type(problem) ~= "table" or metatable and rawget(metatable, "__tostring")
    local shown, text = pcall(tostring, problem)
    if not (canShow and shown and type(text) == "string") then
        text = format("(the error is a %s value)", type(problem))
    end
    return scriptPosition(thread) .. text
end

--- Drops the empty message and the binding's own frames, with the C functions that they called, from a traceback.
local function tidy(trace)
    trace = gsub(trace, "\n\t%[C%][^\n]*(\n\t%[binding)", "%1")
    return (gsub(gsub(trace, "^\n", ""), "\n\t%[binding[^\n]*", ""))
end

-- runtime.raised is the value of the last error that left Lua, which managed code may hold and put back.
local function raiseAgain()
    error(runtime.raised, 0)
end

--- Raises what a managed function has returned as its failure: a message, or true for an error passing through.
--- A 0 is no failure, but the object table's wish for a step of the collector, which managed code never takes itself.
local function raise(failure)
    if failure == true then raiseAgain() end
    if failure == 0 then return runtime.catchUp() end
    error(scriptPosition() .. failure, 0)
end
runtime.raise = raise

--- The handler of every call from managed code. An error that is passing through keeps its first traceback.
function runtime.onError(problem)
    local raiser = getinfo(3, "f")
    if raiser and raiser.func == raiseAgain then return true end

    runtime.raised = problem
    return { describe(problem), tidy(traceback("", 2)) }
end

local function names(prefix, count)
    local list = {}
    for i = 1, count do list[i] = prefix .. i end
    return concat(list, ", ")
end

-- A wrapper with fixed lists of arguments and results is much faster than one that passes "..." on.
local WRAPPER = [[
local entry, raise = ...
return function(%s)
    local %s failure = entry(%s)
    if failure then raise(failure) end
    return %s
end]]
local wrapperMakers = {}

--- Makes a managed function raise its failure. A negative number of arguments stands for any number.
function runtime.wrap(entry, arguments, results)
    local shape = arguments * 100 + results
    if not wrapperMakers[shape] then
        local given, returned = arguments < 0 and "..." or names("a", arguments), names("r", results)
        local source = format(WRAPPER, given, results > 0 and returned .. "," or "", given, returned)
        wrapperMakers[shape] = loadstring(source, "=[binding]")
    end
    return wrapperMakers[shape](entry, raise)
end

--- For managed code, which can let __index run only inside a protected call.
function runtime.index(object, key)
    return object[key]
end

function runtime.toCoroutine(body)
    return type(body) == "thread" and body or create(body)
end

--- Resumes a routine. Gives whether it goes on and what it yielded, or false, a message and a traceback.
function runtime.step(routine)
    if status(routine) == "dead" then return false end

    local succeeded, yielded = resume(routine)
    if succeeded then return status(routine) ~= "dead", yielded end
    runtime.raised = yielded
    return false, describe(yielded, routine), tidy(traceback(routine, ""))
end
