-- Where the standard libraries meet the host: print, require and finalizers.
local runtime = ...

local globals, error, rawget, select, type, xpcall = _G, error, rawget, select, type, xpcall
local getfenv, setfenv = debug.getfenv, debug.setfenv
local getmetatable, setmetatable = debug.getmetatable, debug.setmetatable
local concat, makeProxy, onError, report = table.concat, newproxy, runtime.onError, runtime.report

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
local guardMetatable = {}

function guardMetatable.__gc(guard)
    local proxy = getfenv(guard).proxy
    local metatable = getmetatable(proxy)
    local finalize = metatable and rawget(metatable, "__gc")
    if not finalize then return end

    local succeeded, failure = xpcall(function() finalize(proxy) end, onError)
    if not succeeded and type(failure) == "table" then report(failure[1], failure[2]) end
    setmetatable(proxy, nil)
end

function newproxy(model)
    local proxy, guard = makeProxy(model), makeProxy()
    local pair = { proxy = proxy, guard = guard }
    setfenv(proxy, pair)
    setfenv(guard, pair)
    setmetatable(guard, guardMetatable)
    return proxy
end
