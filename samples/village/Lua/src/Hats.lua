-- The shop's wares. Their bundle is not shipped with the game: it is downloaded from the content server on the way to
-- the village, and then stays in the player's store directory.

local Profile = require "Profile.lua"

local Hats = {
    bundle = "hats.vesk",

    { name = "Straw hat", model = "Straw", price = 10 },
    { name = "Garland", model = "Garland", price = 15 },
    { name = "Toadstool", model = "Toadstool", price = 20 },
    { name = "Top hat", model = "Topper", price = 30 },
    { name = "Wizard's hat", model = "Wizard", price = 40 },
    { name = "Crown", model = "Crown", price = 60 },
}

function Hats.isOwned(number)
    return Profile.get("owns" .. number) == true
end

function Hats.buy(number)
    Profile.set("owns" .. number, true)
    Profile.set("coins", Profile.get("coins") - Hats[number].price)
end

-- A new copy of a hat. It is nil for an unknown number, and if the download has failed.
function Hats.clone(number)
    return Hats[number] and Mox.Asset.CacheManager.CloneGO(Hats.bundle .. "/" .. Hats[number].model)
end

function Hats.icon(number)
    return Mox.UI.UIUtil.GetSprite(Hats.bundle, Hats[number].model .. "Icon")
end

return Hats
