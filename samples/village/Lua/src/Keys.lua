local Input = Engine.Input

local Keys = {}

-- Calls functions when a key or a mouse button goes down and comes up, for as long as an object is active.
function Keys.on(node, key, onDown, onUp)
    node:AddComponent(Mox.Lua.LuaBehaviour).onUpdate = function()
        if Input.GetKeyDown(key) then onDown() end
        if onUp and Input.GetKeyUp(key) then onUp() end
    end
end

return Keys
