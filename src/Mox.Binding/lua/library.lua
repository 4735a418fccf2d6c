-- Where the standard libraries meet the host: print, require, finalizers and the collector.
local runtime = ...

local globals, error, next, pcall, rawget, rawset, select = _G, error, next, pcall, rawget, rawset, select
local type, xpcall = type, xpcall
local getfenv, setfenv = debug.getfenv, debug.setfenv
local getmetatable, setmetatable = debug.getmetatable, debug.setmetatable
local concat, makeProxy, onError, report = table.concat, newproxy, runtime.onError, runtime.report
local reportLast = runtime.reportLast

runtime.show = tostring

local writeLine = runtime.wrap(runtime.print, 1, 0)

function print(...)
    local count, texts, tostring = select("#", ...), { ... }, globals.tostring
    for i = 1, count do
        texts[i] = tostring(texts[i])
        if type(texts[i]) ~= "string" and type(texts[i]) ~= "number" then
            error("'tostring' must return a string to 'print'", 2)
        end
    end
    writeLine(concat(texts, "\t", 1, count))
end

-- The host writes its lines at once, so a buffer here would put io.write out of order with print.
io.stdout:setvbuf("no")

package.loaders = { runtime.wrap(runtime.require, 1, 1) }

-- The collector also runs inside managed calls, where an error in a script's finalizer would be fatal. So each proxy
-- has a guard that dies with it. Being younger, the guard is finalized first, and runs the proxy's finalizer safely.
local guardMetatable = { __metatable = false }

-- Finalizers under way. Lua does not step its collector while one runs, and nor does the binding.
local finalizing = 0

-- A failure is true when it is the error of a call, passing through with the traceback that managed code keeps.
local function reportFailure(failure)
    if failure == true then
        reportLast()
    elseif type(failure) == "table" then
        report(failure[1], failure[2])
    end
end

local function withoutFinalizer(metatable)
    local copy = {}
    for key, value in next, metatable do
        if key ~= "__gc" then copy[key] = value end
    end
    return copy
end

function guardMetatable.__gc(guard)
    local proxy = getfenv(guard).proxy
    local metatable = getmetatable(proxy)
    local finalize = metatable and rawget(metatable, "__gc")
    if not finalize then return end

    -- The proxy itself waits next in line, and a collection that runs meanwhile would call its finalizer once more,
    -- unguarded. So from now on the proxy has the same metatable without the finalizer.
    setmetatable(proxy, withoutFinalizer(metatable))
    finalizing = finalizing + 1
    local succeeded, failure = xpcall(function() finalize(proxy) end, onError)
    finalizing = finalizing - 1
    if not succeeded then reportFailure(failure) end

    -- The finalizer, or a script that the report ran, may have given the proxy a finalizer again.
    metatable = getmetatable(proxy)
    if metatable and rawget(metatable, "__gc") ~= nil then setmetatable(proxy, withoutFinalizer(metatable)) end
end

-- The environments of proxies and their guards, which tie each pair together. A script that could reach one would
-- part a proxy from its guard, so the debug library shows a proxy the environment that the script gave it.
local isPair = {}
setmetatable(isPair, { __mode = "k" })

function newproxy(model)
    local proxy, guard = makeProxy(model), makeProxy()
    local pair = { proxy = proxy, guard = guard, shown = getfenv(proxy) }
    isPair[pair] = true
    setfenv(proxy, pair)
    setfenv(guard, pair)
    setmetatable(guard, guardMetatable)
    return proxy
end

function debug.getfenv(value)
    local environment = getfenv(value)
    if isPair[environment] then return environment.shown end
    return environment
end

function debug.setfenv(value, environment)
    local pair = getfenv(value)
    if not isPair[pair] then return setfenv(value, environment) end
    if type(environment) ~= "table" then error("bad argument #2 to 'setfenv' (table expected)", 2) end
    pair.shown = environment
    return value
end

-- Files share one metatable, whose finalizer closes them. One that a script put in its place would run unguarded, so
-- that metatable is as protected as a managed object's.
rawset(getmetatable(io.stdout), "__metatable", false)

-- A managed object's metatable is the binding's own, and it says so with __metatable. A finalizer put there would run
-- wherever the collector happened to be, inside managed code too, so the debug library keeps it as getmetatable and
-- setmetatable do. The binding's own Lua files use the unguarded functions.
runtime.getmetatable = getmetatable

local function protection(value)
    local metatable = type(value) == "userdata" and getmetatable(value)
    if metatable then return rawget(metatable, "__metatable") end
end

function debug.getmetatable(value)
    local protected = protection(value)
    if protected ~= nil then return protected end
    return getmetatable(value)
end

function debug.setmetatable(value, metatable)
    if protection(value) ~= nil then error("cannot change a protected metatable", 2) end
    return setmetatable(value, metatable)
end

-- Managed code never steps the collector: a finalizer that failed there would be fatal. What it needs is done here,
-- after the call from Lua has returned, and never while a script keeps the collector stopped. In Lua 5.1, a step or a
-- full collection starts a stopped collector again.
local collect = collectgarbage
local isStopped = false
local STARTS = { collect = true, restart = true, step = true }

-- Called through pcall, Lua words a wrong option as it would for a script's own call.
function collectgarbage(option, ...)
    local succeeded, result = pcall(collect, option, ...)
    if not succeeded then error(result, 2) end
    if option == "stop" then
        isStopped = true
    elseif option == nil or STARTS[option] then
        isStopped = false
    end
    return result
end

local function stepOnce() return collect("step", 16) end
local function collectOnce() collect("collect") end

--- Steps the collector to the end of its cycle, for the object table. A finalizer that fails is reported.
function runtime.catchUp()
    if isStopped or finalizing > 0 then return end

    local succeeded, finished
    repeat
        succeeded, finished = xpcall(stepOnce, onError)
        if not succeeded then reportFailure(finished) end
    until succeeded and finished
end

--- A full collection for managed code. A stopped collector stays stopped.
function runtime.collectAll()
    local succeeded, failure
    repeat
        succeeded, failure = xpcall(collectOnce, onError)
        if not succeeded then reportFailure(failure) end
    until succeeded
    if isStopped then collect("stop") end
end
