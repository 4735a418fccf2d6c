-- What the game's views have in common.

local Keys = require "Keys.lua"
local Sound = require "Sound.lua"

local Anim, Events, UI = Mox.UI.UIAnim, Mox.Event.EventManager, Mox.UI.UIUtil

-- Views are stacked by these layers. Those of the level VILLAGE are closed together when the player leaves.
local View = { PLATES = 1, SCREEN = 2, GUIDE = 3, DIALOG = 4, NOTICE = 5, VILLAGE = 1 }

-- A view of the template with this name. The options are fields of Mox.UI.UIView.
function View.new(bundle, name, options)
    local view = Mox.UI.UIView()
    view.abPaths, view.name = { bundle }, name
    for field, value in pairs(options) do
        view[field] = value
    end
    return view
end

-- Fades a view in while its "Panel" slides into place from above or below.
function View.appear(view, offsetY, onFinish)
    local items = { Anim.FadeIn(view.transform), Anim.OffsetYFrom(view.transform:Find("Panel"), offsetY) }
    Mox.Tween.Tween.CreateSingle(view.node):BeginParallel(items, 0.18, onFinish)
end

function View.disappear(view)
    Mox.Tween.Tween.CreateSingle(view.node):BeginQuick(Anim.FadeOut(view.transform), 0.12, function() view:Close() end)
end

function View.onClick(root, path, action)
    UI.FindCButton(root, path).onClick:AddListener(function()
        -- A button that stayed selected would be clicked again by Return.
        Engine.UIInput.selected = nil
        Sound.play("click")
        action()
    end)
end

-- Calls a function now, and at each of the events for as long as the node lasts.
function View.refreshOn(node, events, refresh)
    for _, event in ipairs(events) do Events.Add(event, refresh) end
    Mox.UI.UICView.CreateInNode(node).onUnInit = function()
        for _, event in ipairs(events) do Events.Remove(event, refresh) end
    end
    refresh()
end

-- A view that hides the HUD and shows its "Panel" over a blurred snapshot of the village, which meanwhile need not be
-- drawn.
function View.dialog(bundle, name, onInit)
    local view = View.new(bundle, name, { layer = View.DIALOG, level = View.VILLAGE, hidePrev = true })
    local camera, snapshot = Mox.Cam.CameraManager.map, nil

    local function close()
        camera.enabled = true
        View.disappear(view)
    end

    function view.onInit()
        local backdrop = view.node:GetComponent(Engine.RawImage)
        Mox.Cam.CameraUtil.CaptureBlur(camera, backdrop)
        snapshot = backdrop.texture

        View.onClick(view.transform, "Panel/Close", close)
        Keys.on(view.node, Engine.Key.Escape, close)
        onInit(view.transform:Find("Panel"))
        View.appear(view, -40, function() camera.enabled = false end)
    end

    function view.onUnInit()
        if snapshot then snapshot:Destroy() end
        camera.enabled, snapshot = true, nil
    end

    return view
end

return View
