-- The pumpkins across the stream. A smashed one gives coins, goes back to the pool and grows again.

local Plates = require "views/Plates.lua"
local Profile = require "Profile.lua"
local Selection = require "world/Selection.lua"
local Sound = require "Sound.lua"
local Timer = require "Timer.lua"

local Pool, Vector3 = Mox.Asset.PoolManager, Engine.Vector3

local REWARD, REACH, REGROW_SECONDS = 5, 1.1, 8

local Pumpkins = {}

-- The pumpkin on each place that has one.
local ripe

local function grow(place)
    local pumpkin = Pool.GetGOTo("scenes/village.vesk/RipePumpkin", place)
    ripe[place] = pumpkin
    pumpkin.transform.localPosition = Vector3.zero
    local swell = Mox.Tween.TITransformLocalScale.Create(pumpkin.transform, Vector3.one * 0.1, Vector3.one)
    Mox.Tween.Tween.CreateSingle(place):BeginQuick(swell, 0.4)
end

local function smash(place)
    Selection.drop(ripe[place])
    Pool.ReleaseGO(ripe[place])
    ripe[place] = nil
    Timer.after(REGROW_SECONDS, function() grow(place) end, place)

    Pool.GetClr2("effects.vesk/Splat", place.position + Vector3(0, 0.4, 0), Vector3.zero, 1)
    Sound.play("smash")
    Sound.play("coin")
    Profile.set("coins", Profile.get("coins") + REWARD)
    Plates.popUp(place, "+" .. REWARD .. " <img_cp=ui/common.vesk/SmallCoin>")
    print("Smashed a pumpkin.")
end

function Pumpkins.plant(places)
    ripe = {}
    for index = 0, places.childCount - 1 do grow(places:GetChild(index)) end
end

function Pumpkins.smashNear(spot)
    for place in pairs(ripe) do
        if Vector3.Distance(place.position, spot) < REACH then smash(place) end
    end
end

return Pumpkins
