-- What is remembered between runs, as lines of "key=value" in the player's own folder.

local Files = Mox.Util.FileUtil

local FILE = GameCore.BaseConfig.PersistentPath .. "/profile.txt"
local hasGraphicsCard = Engine.Quality.level >= 2

local Profile = {}

local values = { coins = 10, hat = 0, music = 0.6, sound = 1, smooth = hasGraphicsCard, glow = hasGraphicsCard }

if Files.Exists(FILE) then
    for key, text in Files.ReadAllText(FILE):gmatch("(%w+)=([^\n]*)") do
        values[key] = key == "name" and text or tonumber(text) or text == "true"
    end
end

function Profile.get(key)
    return values[key]
end

-- Raises the event "Profile".
function Profile.set(key, value)
    values[key] = value

    local lines = {}
    for name, each in pairs(values) do
        table.insert(lines, name .. "=" .. tostring(each) .. "\n")
    end
    Files.CreateText(FILE, table.concat(lines))
    Mox.Event.EventManager.Dispatch("Profile")
end

return Profile
