-- A character: its model, its states of animation, its hat and its name plate. Others tell it where to go.

local Hats = require "Hats.lua"
local Plates = require "views/Plates.lua"
local Sound = require "Sound.lua"

local Cache, Pool, Vector3 = Mox.Asset.CacheManager, Mox.Asset.PoolManager, Engine.Vector3

local IDLE, RUN, JUMP, ATTACK = 1, 2, 3, 4
local BLOW, BLOW_TIME = 1, 0.55
local TURN_RATE = 14

local DYES = {
    Engine.Color(0.27, 0.65, 0.63), Engine.Color(0.35, 0.52, 0.85), Engine.Color(0.45, 0.68, 0.3),
    Engine.Color(0.62, 0.45, 0.8), Engine.Color(0.95, 0.55, 0.65),
}

local Actor = { FOX = "actors/fox.vesk/Fox", MERCHANT = "actors/merchant.vesk/Merchant" }
Actor.__index = Actor

function Actor.new(model, layer)
    local self = setmetatable({ node = Engine.SceneObject("Actor") }, Actor)
    self.transform = self.node.transform
    self.model = Cache.GetGO(model):Clone(self.transform)
    Mox.Base.EngineHelper.SetGOLayerInChildren(self.node, Engine.Layers.Find(layer))

    local body = self.node:AddComponent(Engine.CapsuleCollider)
    body.center, body.radius, body.height = Vector3(0, 0.7, 0), 0.45, 2.4

    self.anim = self.node:AddComponent(Mox.StateAnim.StateAnim)
    self.anim:AddStates({ IDLE, RUN, JUMP }, { "Idle", "Run", "Jump" })
    local attack = self.anim:AddState(ATTACK)
    attack:AddAnim("Attack"):AddEvent(BLOW, BLOW_TIME, function() self:strike() end)
    attack.onEnd = function()
        self.anim:Fade(IDLE)
        if self.onAttackEnd then self.onAttackEnd() end
    end
    self.anim:Play(IDLE)
    return self
end

function Actor:destroy()
    self.plate:Destroy()
    self.node:Destroy()
end

function Actor:showName(name)
    self.plate = Plates.add(self.transform, name)
end

function Actor:say(text)
    Plates.say(self.plate, text)
end

-- A name always gives the same colour of tunic, on every player's screen.
function Actor:dye(name)
    local tunic = self.model:GetComponentInChildren(Engine.SkinRenderer):GetOwnMaterials()[2]
    tunic.color = DYES[(name:byte(1) + name:byte(-1)) % #DYES + 1]
end

function Actor:wear(number)
    if number == self.hatNumber then return end
    if self.hat then self.hat:Destroy() end
    self.hatNumber, self.hat = number, Hats.clone(number)
    if not self.hat then return end

    self.hat.transform:SetParent(self.model.transform:Find("Hips/Chest/Head/Hat"), false)
    Mox.Base.EngineHelper.SetGOLayerInChildren(self.hat, self.node.layer)
end

function Actor:isAttacking()
    return self.anim.curStateInt == ATTACK
end

function Actor:attack()
    self.anim:CrossWithIndex(ATTACK, 0, true)
    Sound.play("swing")
end

-- The moment of the attack at which the sword comes down.
function Actor:strike()
    local spot = self.transform:TransformPoint(Vector3(0, 0.3, 0.9))
    Pool.GetClr2("effects.vesk/Sparks", spot, Vector3.zero, 1)
    if self.onStrike then self.onStrike(spot) end
end

function Actor:turnTo(heading)
    local now = self.transform.eulerAngles.y
    local turn = (heading - now + 180) % 360 - 180
    self.transform.eulerAngles = Vector3(0, now + turn * math.min(TURN_RATE * Engine.Time.deltaTime, 1), 0)
end

function Actor:showMotion(isMoving)
    if self:isAttacking() then return end
    self.anim:Fade(self.transform.position.y > 0.1 and JUMP or isMoving and RUN or IDLE)
end

return Actor
