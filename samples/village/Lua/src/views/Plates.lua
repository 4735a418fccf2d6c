-- What hovers over the world: names, speech bubbles and rewards.

local View = require "views/View.lua"

local Anim, UI = Mox.UI.UIAnim, Mox.UI.UIUtil

local ABOVE_THE_HEAD = Engine.Vector3(0, 2.5, 0)
local BUBBLE_SECONDS, BUBBLE_CHARACTERS = 6, 40

local Plates = {}

Plates.view = View.new("ui/hud.vesk", "Plates",
    { layer = View.PLATES, level = View.VILLAGE, canHide = true, sync = true, raycast = false })

local function shorten(text)
    local count = 0
    for place in text:gmatch("()[^\128-\191]") do
        count = count + 1
        if count > BUBBLE_CHARACTERS then return text:sub(1, place - 1) .. "…" end
    end
    return text
end

-- Gives the plate, which its caller destroys.
function Plates.add(target, name)
    local plate = Mox.UI.UICView.CreateByCache(Plates.view.transform, "ui/hud.vesk/Plate")
    UI.SetText(plate.transform:Find("Name"), name)
    Mox.UI.UIFollow.Get(plate.sceneObject):SetTarget(target, ABOVE_THE_HEAD)
    return plate
end

function Plates.say(plate, text)
    local bubble = plate.transform:Find("Bubble")
    local words = UI.FindComponent(bubble, "Text", Mox.CPNT.UIEText)
    bubble.sceneObject.active = true
    words:SetEText(shorten(text), {})

    -- Starting the bubble's one tween anew drops the wait of an earlier line.
    Mox.Tween.Tween.CreateSingle(bubble):BeginQuick(Mox.Tween.TIEmpty(), BUBBLE_SECONDS, function()
        bubble.sceneObject.active = false
    end)
end

-- Lets a few words rise from a place and fade.
function Plates.popUp(target, markup)
    local popUp = Mox.UI.UICView.CreateByCache(Plates.view.transform, "ui/hud.vesk/PopUp")
    local words = UI.FindCRichText(popUp.transform, "Text")
    words.text = markup
    Mox.UI.UIFollow.Get(popUp.sceneObject):SetTarget(target, Engine.Vector3(0, 1, 0))

    local fade = Anim.FadeOut(words.transform)
    fade.delay, fade.duration = 0.6, 0.4
    Mox.Tween.Tween.Create(popUp.sceneObject):BeginParallel({ Anim.OffsetYTo(words.transform, 60), fade }, 0, function()
        popUp:Destroy()
    end)
end

return Plates
