local Profile = require "Profile.lua"
local Sound = require "Sound.lua"
local View = require "views/View.lua"

local Audio, UI = Mox.Audio.AudioManager, Mox.UI.UIUtil

local Settings = {}

function Settings.apply()
    Audio.SetVolume(Mox.Audio.AudioType.Music, Profile.get("music"))
    Audio.SetVolume(Mox.Audio.AudioType.Sound, Profile.get("sound"))
    Engine.Quality.level = Profile.get("smooth") and 2 or 1
    Mox.Cam.CameraManager.mapNode:GetComponent(Mox.Cam.CameraBloom).enabled = Profile.get("glow")
end

local function addRow(panel, template, label)
    local row = Mox.UI.UICView.CreateByCache(panel:Find("Rows"), "ui/settings.vesk/" .. template).transform
    UI.SetText(row, label)
    return row
end

local function keepIn(key, control)
    control.onChange:AddListener(function(value)
        Profile.set(key, value)
        Settings.apply()
    end)
end

local function addSlider(panel, label, key)
    local slider = UI.FindCSlider(addRow(panel, "SliderRow", label), "Control")
    slider.value = Profile.get(key)
    keepIn(key, slider)
    Mox.UI.UITouchListener.GetByC(slider).onUp = function() Sound.play("click") end
end

local function addToggle(panel, label, key)
    local toggle = UI.FindCToggle(addRow(panel, "ToggleRow", label), "Control")
    toggle.isOn = Profile.get(key)
    keepIn(key, toggle)
end

Settings.view = View.dialog("ui/settings.vesk", "Settings", function(panel)
    addSlider(panel, "Music", "music")
    addSlider(panel, "Sounds", "sound")
    addToggle(panel, "Smooth edges", "smooth")
    addToggle(panel, "Glow", "glow")
    View.onClick(panel, "Leave", function() Mox.Event.EventManager.Dispatch("Leave") end)
end)

return Settings
