-- Brings the scene to life once it is loaded, and answers clicks on it.

local Actor = require "world/Actor.lua"
local ChatText = require "views/ChatText.lua"
local Hats = require "Hats.lua"
local Hero = require "world/Hero.lua"
local Hud = require "views/Hud.lua"
local Keys = require "Keys.lua"
local Plates = require "views/Plates.lua"
local Players = require "world/Players.lua"
local Pumpkins = require "world/Pumpkins.lua"
local Selection = require "world/Selection.lua"
local Server = require "Server.lua"
local Shop = require "views/Shop.lua"
local View = require "views/View.lua"

local Cache, Cameras, Input = Mox.Asset.CacheManager, Mox.Cam.CameraManager, Engine.Input

local Village = {
    bundles = {
        "scenes/village.vesk", "actors/fox.vesk", "actors/merchant.vesk", "effects.vesk", "ui/hud.vesk",
        ChatText.EMOJI_BUNDLE, Hats.bundle,
    },
}

local merchant

local function addProps(root)
    local cottages = Cache.GetGO("scenes/village.vesk/Props"):Clone(root).transform:Find("Cottage")
    for index = 0, cottages.childCount - 1 do
        Cache.GetGO("effects.vesk/Smoke"):Clone(cottages:GetChild(index):Find("Chimney"))
    end
end

local function addMerchant(place)
    merchant = Actor.new(Actor.MERCHANT, "Target")
    merchant.transform:SetParent(place, false)
    merchant:showName("Hatter")
    merchant:wear(4)
end

local function follow(target)
    Cameras.mapNode:GetComponent(Mox.CPNT.TFFollow).target = target
    Cameras.shadowNode:GetComponent(Mox.CPNT.TFFollow).target = target
    Cameras.shadowNode.active = target ~= nil
end

local function onClick(point)
    local node = Selection.pick(point)
    if node == merchant.node then
        Hero.goTo(node.transform.position, 1.6, function() Shop:Open() end)
    elseif node then
        Hero.goTo(node.transform.position, 1.1, Hero.attack)
    else
        local spot = Cameras.ScreenPointToHorizontalPlanePoint(point, 0)
        local marker = Mox.Asset.PoolManager.GetClr2("effects.vesk/Marker", spot, Engine.Vector3.zero, 0.4).transform
        local shrink = Mox.Tween.TITransformLocalScale.Create(marker, Engine.Vector3.one, Engine.Vector3.one * 0.2)
        Mox.Tween.Tween.CreateSingle(marker):BeginQuick(shrink, 0.4)
        Hero.goTo(spot, 0)
    end
end

function Village.enter()
    local root = Engine.SceneObject.Find("Village").transform
    Plates.view:Open()
    addProps(root)
    addMerchant(root:Find("Merchant"))
    Pumpkins.plant(root:Find("Pumpkins"))

    -- Players who come one after another start side by side.
    local hero = Hero.spawn(Engine.Vector3(3 - (Server.id or 0) % 4 * 1.5, 0, -1))
    follow(hero.transform)
    Players.show(hero)
    Hud:Open()

    Keys.on(root.sceneObject, Engine.Key.MouseLeft, function()
        if Hud.opened and not Engine.UIInput.pointerIsOverUI then onClick(Input.pointerPosition) end
    end)
    print("Welcome to the village.")
end

function Village.leave()
    Selection.set(nil)
    Players.clear()
    follow(nil)
    Mox.UI.UIManager.CloseByLevel(View.VILLAGE)
end

return Village
