-- The one thing that the player has clicked. It moves to a layer of its own, which the camera outlines.

local Cameras = Mox.Cam.CameraManager

local TARGET, SELECTED = Engine.Layers.Find("Target"), Engine.Layers.Find("Selected")

local Selection = {}

local outline = Mox.Cam.CameraUtil.Outline(Cameras.map, 2 ^ SELECTED)
outline.outlineColor, outline.intensity, outline.enabled = Engine.Color(1, 0.98, 0.8), 2, false

local current

-- With nil, nothing is selected, and the effect costs nothing.
function Selection.set(node)
    if current then Mox.Base.EngineHelper.SetGOLayerInChildren(current, TARGET) end
    if node then Mox.Base.EngineHelper.SetGOLayerInChildren(node, SELECTED) end
    current, outline.enabled = node, node ~= nil
end

function Selection.drop(node)
    if node == current then Selection.set(nil) end
end

-- Selects what lies under a point of the screen, and gives it.
function Selection.pick(point)
    Selection.set(Cameras.ScreenPointToHitNode(point, 2 ^ TARGET + 2 ^ SELECTED))
    return current
end

return Selection
