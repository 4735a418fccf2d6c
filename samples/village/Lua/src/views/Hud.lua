-- The player's card, the buttons and the chat. Its keys rest while a dialog hides it.

local Chat = require "views/Chat.lua"
local Guide = require "views/Guide.lua"
local Hero = require "world/Hero.lua"
local Keys = require "Keys.lua"
local Profile = require "Profile.lua"
local Server = require "Server.lua"
local Settings = require "views/Settings.lua"
local Shop = require "views/Shop.lua"
local View = require "views/View.lua"

local UI = Mox.UI.UIUtil

local view = View.new("ui/hud.vesk", "Hud", { layer = View.SCREEN, level = View.VILLAGE, canHide = true })

function view.onInit()
    local root = view.transform
    UI.SetText(root:Find("Card/Name"), Server.name)
    View.refreshOn(view.node, { "Profile" }, function()
        UI.SetText(root:Find("Card/Coins"), Profile.get("coins"))
    end)

    View.onClick(root, "Shop", function() Shop:Open() end)
    View.onClick(root, "Settings", function() Settings.view:Open() end)
    View.onClick(root, "Attack", Hero.attack)

    local axes = Mox.UI.UIAxisListener.Get(view.node)
    axes.onAction = function() Hero.steer(axes.axis) end
    axes.onEnd = Hero.stop
    Keys.on(view.node, Engine.Key.Space, function()
        if not Chat.isTyping() then Hero.attack() end
    end)

    Chat.openIn(view)
    Guide.showOnce(root:Find("Shop"))
end

view.onHide = Hero.stop
view.onUnInit = Chat.close

return view
