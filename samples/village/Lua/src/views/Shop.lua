-- Pages of hats, beside a portrait of the hero that turns when it is dragged.

local Actor = require "world/Actor.lua"
local Hats = require "Hats.lua"
local Profile = require "Profile.lua"
local Server = require "Server.lua"
local Sound = require "Sound.lua"
local View = require "views/View.lua"

local UI = Mox.UI.UIUtil

local COIN = " <img_cp=ui/common.vesk/SmallCoin>"

local function choose(number)
    if not Hats.isOwned(number) then
        Hats.buy(number)
        Sound.play("coin")
    end
    Profile.set("hat", Profile.get("hat") == number and 0 or number)
end

local function addCard(panel, number)
    local hat = Hats[number]
    local card = Mox.UI.UICView.CreateByPath(panel, "Wares/Content/Card").transform
    local icon = UI.FindCImage(card, "Icon")
    icon.sprite = Hats.icon(number)
    icon.enabled = icon.sprite ~= nil
    UI.SetText(card:Find("Name"), hat.name)

    View.onClick(card, "Choose", function() choose(number) end)
    View.refreshOn(card.sceneObject, { "Profile" }, function()
        local isOwned, isWorn = Hats.isOwned(number), Profile.get("hat") == number
        UI.FindCRichText(card, "Choose/Text").text = isWorn and "Take off" or isOwned and "Wear" or hat.price .. COIN
        UI.FindCButton(card, "Choose").interactable = isOwned or Profile.get("coins") >= hat.price
    end)
end

local function setUpPages(panel)
    local pages = UI.FindComponent(panel, "Wares", Mox.UI.UIScrollRectPage)
    pages.onChange = function()
        UI.SetText(panel:Find("Page"), ("%d / %d"):format(pages.current + 1, pages.count))
        UI.FindCButton(panel, "Previous").interactable = not pages.isHead
        UI.FindCButton(panel, "Next").interactable = not pages.isTail
    end
    View.onClick(panel, "Previous", function() pages:Prev() end)
    View.onClick(panel, "Next", function() pages:Next() end)
    pages:SetPage(0)
end

local function setUpPortrait(panel)
    local fox = Actor.new(Actor.FOX, "Portrait")
    fox:dye(Server.name)
    fox.transform.localPosition = Engine.Vector3(0, -1.15, 6.6)
    fox.transform.localEulerAngles = Engine.Vector3(-10, 0, 0)
    fox.model.transform.localEulerAngles = Engine.Vector3(0, 205, 0)

    local portrait = UI.FindComponent(panel, "Portrait", Mox.UI.UI3DImage)
    portrait:GetCamera().fieldOfView = 25
    portrait:Show(fox.node, 512, fox.node.layer)

    local pointer = Mox.UI.UIListener.GetByC(portrait)
    pointer.onDrag = function() fox.model.transform:Rotate(Engine.Vector3(0, -pointer.delta.x, 0)) end
    View.refreshOn(panel.sceneObject, { "Profile" }, function() fox:wear(Profile.get("hat")) end)
end

return View.dialog("ui/shop.vesk", "Shop", function(panel)
    for number in ipairs(Hats) do addCard(panel, number) end
    setUpPages(panel)
    setUpPortrait(panel)
    View.refreshOn(panel.sceneObject, { "Profile" }, function()
        UI.FindCRichText(panel, "Coins").text = "You have " .. Profile.get("coins") .. COIN
    end)
end)
