-- Shows a new player the shop: a dark mask, with a hole through which its button can be clicked.

local Profile = require "Profile.lua"
local View = require "views/View.lua"

local view = View.new("ui/hud.vesk", "Guide", { layer = View.GUIDE, level = View.VILLAGE, canHide = true })

local Guide = {}

local button

local function finish()
    Profile.set("guided", true)
    view:Close()
end

function view.onInit()
    local mask = view.node:GetComponent(Mox.CPNT.UICutoutImage)

    -- The button moves when the window is resized.
    Mox.UI.UICView.CreateInNode(view.node).onUpdate = function()
        local centre = mask.transform:InverseTransformPoint(button.position)
        mask:SetInRect(Engine.Vector2(centre.x, centre.y), button.sizeDelta + Engine.Vector2(12, 12))
        mask:MarkMeshDirty()
    end

    Mox.UI.UITouchListener.Get(view.node).onClick = finish
    View.appear(view, -30)
end

-- The shop has opened over it.
view.onHide = finish

function Guide.showOnce(shopButton)
    if Profile.get("guided") then return end
    button = shopButton
    view:Open()
end

return Guide
