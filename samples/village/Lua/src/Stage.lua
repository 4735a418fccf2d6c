-- The way through the game: title, loading, village, and back to the title.

local Loading = require "views/Loading.lua"
local Login = require "views/Login.lua"
local Offline = require "views/Offline.lua"
local Protocol = require "Protocol.lua"
local Server = require "Server.lua"
local Village = require "world/Village.lua"

local Events, Scenes = Mox.Event.EventManager, Mox.Load.SceneManager

local Stage = {}

local root = Mox.UI.UIManager.GetRoot()
local picture = root:Find("MainBG")
local atTitle = true

-- The picture covers a window of any shape.
Mox.Lua.LuaBehaviour.CreateSingle(picture.sceneObject).onUpdate = function()
    local scale = math.max(root.rect.width / picture.rect.width, root.rect.height / picture.rect.height)
    picture.localScale = Engine.Vector3(scale, scale, 1)
end

-- A login after a lost connection finds the player in the village already.
local function onLogin(answer)
    if answer.error ~= "" or not atTitle then return end
    atTitle = false
    Login:Close()
    Loading:Open()

    Mox.Load.LoadManager.SetCDN(answer.content)
    Scenes.AddPaths(Village.bundles)
    Scenes.LoadByName("Village", "Empty")
end

local function onSceneReady(_, scene)
    if scene == "Village" then
        Loading:Close()
        picture.sceneObject.active = false
        Village.enter()
    else
        Mox.Asset.PoolManager.Clear()
        Mox.Asset.CacheManager.UnSetByLevel(0)
        atTitle = true
        Login:Open()
    end
end

local function onLeave()
    Server.logOut()
    Village.leave()
    picture.sceneObject.active = true
    Scenes.LoadByName("Empty", "Empty")
end

function Stage.start()
    Server.on(Protocol.Login, onLogin)
    Events.Add2(Mox.Load.LoadEvent.SCENE_ON_READY, onSceneReady)
    Events.Add("Leave", onLeave)
    Events.Add("Offline", function() Offline:Open() end)
    Events.Add("Online", function() Offline:Close() end)
    Login:Open()
end

return Stage
