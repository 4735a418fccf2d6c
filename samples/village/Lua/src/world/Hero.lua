-- The player's own character. It walks the navigation mesh, and tells the server what it does.

local Actor = require "world/Actor.lua"
local Profile = require "Profile.lua"
local Protocol = require "Protocol.lua"
local Pumpkins = require "world/Pumpkins.lua"
local Server = require "Server.lua"
local Sound = require "Sound.lua"

local Time, Vector3 = Engine.Time, Engine.Vector3

local ALL_AREAS = -1
local REPORT_SECONDS = 0.1

local Hero = {}

local actor, agent, heading, lastPosition

-- Where it is going: { goal, reach, onArrive }.
local errand

-- "leap" and then "landing" while it crosses the stream.
local crossing

-- What the server was last told.
local told

local function headingOf(direction)
    return math.deg(math.atan2(direction.x, direction.z))
end

local function isBusy()
    return crossing or actor:isAttacking()
end

local function followErrand()
    if errand and not isBusy() then agent:NavTo(errand.goal, 0, errand.reach) end
end

local function arrive()
    local done = errand
    errand = nil
    local rest = done.goal - agent.pos3D
    if done.onArrive and rest.magnitude < done.reach + 0.5 then
        heading = headingOf(rest)
        done.onArrive()
    end
end

local function onEnd()
    if crossing == "leap" then
        -- An end of the link sends the hero across when it is stepped on, so the hero must step off it first.
        crossing = "landing"
        agent:MoveTo(agent.pos3D + actor.transform.forward * 1.1)
    elseif crossing then
        crossing = nil
        followErrand()
    elseif errand then
        arrive()
    end
end

local function onLink()
    crossing = "leap"
    Sound.play("jump")
end

local function report()
    if told.id ~= Server.id then told = { id = Server.id, time = 0 } end

    local hat, position = Profile.get("hat"), agent.pos3D
    if hat ~= told.hat then
        told.hat = hat
        actor:wear(hat)
        Server.send(Protocol.Wear, { hat = hat })
    end
    if Time.time >= told.time + REPORT_SECONDS and (position ~= told.position or heading ~= told.heading) then
        told.time, told.position, told.heading = Time.time, position, heading
        Server.send(Protocol.Move, { pose = { x = position.x, y = position.y, z = position.z, heading = heading } })
    end
end

local function update()
    local step = agent.pos3D - lastPosition
    local isMoving = step.magnitude > 0.001
    if isMoving then heading = headingOf(step) end
    lastPosition = agent.pos3D

    actor:turnTo(heading)
    actor:showMotion(isMoving)
    report()
end

function Hero.spawn(position)
    actor = Actor.new(Actor.FOX, "Hero")
    actor.transform.position = position
    actor:dye(Server.name)
    actor:showName(Server.name)
    actor.onStrike, actor.onAttackEnd = Pumpkins.smashNear, followErrand

    agent = Mox.Nav.NavAgent.Create(actor.node, ALL_AREAS)
    agent.moveSpeed, agent.linkSpeed = 5, 6.5
    agent.onEnd, agent.onLink = onEnd, onLink

    heading, lastPosition, errand, crossing, told = 180, agent.pos3D, nil, nil, { time = 0 }
    Mox.Lua.LuaBehaviour.CreateSingle(actor.node).onUpdate = update
    return actor
end

-- Walks to within reach of a point, around whatever is in the way.
function Hero.goTo(goal, reach, onArrive)
    errand = { goal = goal, reach = reach, onArrive = onArrive }
    followErrand()
end

function Hero.steer(axis)
    errand = nil
    if isBusy() then return end
    agent:MoveTo(agent.pos3D + Vector3(axis.x, 0, axis.y).normalized * 2)
end

function Hero.stop()
    errand = nil
    if not crossing then agent:Stop() end
end

function Hero.attack()
    if isBusy() then return end
    Hero.stop()
    actor:attack()
    Server.send(Protocol.Attack)
end

return Hero
