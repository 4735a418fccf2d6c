local Profile = require "Profile.lua"
local Protocol = require "Protocol.lua"
local Server = require "Server.lua"
local View = require "views/View.lua"

local UI = Mox.UI.UIUtil

local NAMES = { "Hazel", "Rusty", "Maple", "Pip", "Clover", "Ember", "Juniper", "Bramble" }

local view = View.new("ui/title.vesk", "Login", { layer = View.SCREEN })

function view.onInit()
    local name = UI.FindCInputField(view.transform, "Panel/Name")
    local button = UI.FindCButton(view.transform, "Panel/Enter")

    local function enter()
        if not Server.isOnline() then return end
        Profile.set("name", name.text)
        Server.logIn(name.text)
    end

    name.text = Profile.get("name") or NAMES[math.random(#NAMES)]
    name.onSubmit:AddListener(enter)
    name:Select()
    View.onClick(view.transform, "Panel/Enter", enter)
    View.refreshOn(view.node, { "Online", "Offline" }, function() button.interactable = Server.isOnline() end)
    View.appear(view, -40)
end

Server.on(Protocol.Login, function(answer)
    if answer.error == "" or not view.has then return end
    UI.SetTextWithColor(view.transform:Find("Panel/Prompt"), answer.error, Engine.Color32(221, 92, 72, 255))
    UI.FindCInputField(view.transform, "Panel/Name"):Select()
end)

return view
