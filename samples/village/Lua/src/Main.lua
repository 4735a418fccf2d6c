-- The framework runs this file and then calls main. A module is required by its path, with the ".lua".

local Server = require "Server.lua"
local Settings = require "views/Settings.lua"
local Sound = require "Sound.lua"
local Stage = require "Stage.lua"

local Cache, Load = Mox.Asset.CacheManager, Mox.Load.LoadManager

-- The cache level of the bundles that stay when the village is unloaded.
local FOREVER = 1

function main()
    math.randomseed(os.time())

    -- With the manifest, loading a bundle also loads those that it needs.
    Load.ReadABInSteam("manifest.ve")
    Load.SetABManifest(Cache.GetManifest("manifest.ve/Manifest"))
    Load.SetLoaderCount(4)

    local basics = { "ui/common.vesk", "ui/title.vesk", unpack(Sound.bundles) }
    Load.Load("Basics", basics, function()
        Cache.SetLevs(basics, FOREVER)
        Cache.SetLevs({ "manifest.ve", "loadbg.vesk", "mainbg.vesk" }, FOREVER)

        Settings.apply()
        Sound.playMusic()
        Stage.start()
        Server.connect()
    end)
end
