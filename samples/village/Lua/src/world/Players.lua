-- The other players. The server's news is always kept, and shown while the village is.

local Actor = require "world/Actor.lua"
local ChatText = require "views/ChatText.lua"
local Protocol = require "Protocol.lua"
local Server = require "Server.lua"

local Vector3 = Engine.Vector3

-- Poses come ten times a second, and an actor glides toward the last one.
local CATCH_UP_RATE = 9

local Players = {}

local players = {}

-- The actor of the player's own hero, while the village is shown.
local hero

local function positionOf(player)
    return Vector3(player.pose.x, player.pose.y, player.pose.z)
end

local function spawn(player)
    local actor = Actor.new(Actor.FOX, "Actor")
    player.actor = actor
    actor.transform.position = positionOf(player)
    actor:dye(player.name)
    actor:showName(player.name)

    Mox.Lua.LuaBehaviour.CreateSingle(actor.node).onUpdate = function()
        local from, to = actor.transform.position, positionOf(player)
        actor.transform.position = Vector3.Lerp(from, to, CATCH_UP_RATE * Engine.Time.deltaTime)
        actor:turnTo(player.pose.heading)
        actor:showMotion(Vector3.Distance(from, to) > 0.1)
        actor:wear(player.hat)
    end
end

local function add(player)
    players[player.id] = player
    if hero then spawn(player) end
end

local function remove(id)
    if players[id].actor then players[id].actor:destroy() end
    players[id] = nil
end

local function removeAll()
    for id in pairs(players) do remove(id) end
end

-- News of a player may still arrive after the hero has left.
local function on(command, handle)
    Server.on(command, function(news)
        if players[news.id] then handle(players[news.id], news) end
    end)
end

function Players.show(heroActor)
    hero = heroActor
    for _, player in pairs(players) do spawn(player) end
end

function Players.clear()
    hero = nil
    removeAll()
end

Server.on(Protocol.Login, function(answer)
    if answer.error ~= "" then return end
    removeAll()
    for _, player in ipairs(answer.players) do add(player) end
end)

Server.on(Protocol.Chat, function(said)
    local actor = said.id == Server.id and hero or players[said.id] and players[said.id].actor
    if actor then actor:say(ChatText.readVoiceMessage(said.text) and "♪ ♪" or ChatText.plain(said.text)) end
end)

Server.on(Protocol.Entered, add)
on(Protocol.Left, function(player) remove(player.id) end)
on(Protocol.Move, function(player, news) player.pose = news.pose end)
on(Protocol.Wear, function(player, news) player.hat = news.hat end)
on(Protocol.Attack, function(player)
    if player.actor then player.actor:attack() end
end)
Mox.Event.EventManager.Add("Offline", removeAll)

return Players
