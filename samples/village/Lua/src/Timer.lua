local Timer = {}

-- Calls a function once, after some seconds. With a node, the call is dropped if that is destroyed first.
function Timer.after(seconds, action, node)
    local tween = Mox.Tween.Tween.Create(node or Mox.Lua.LuaManager.GetRoot())
    tween:BeginQuick(Mox.Tween.TIEmpty(), seconds, function()
        tween:Destroy()
        action()
    end)
end

return Timer
