-- Voice messages. A recording becomes an id, with which the other players fetch it.

local Server = require "Server.lua"
local Timer = require "Timer.lua"

local Service = GameTRD.VoiceMsgHelper

local Voice = {}

local isConnected, isHeld, isRecording

-- The service is started at its first use, and needs a moment.
local function withService(action)
    if isConnected then return action() end
    Service.Init("village", "", Server.name)
    Timer.after(0.2, function()
        isConnected = true
        action()
    end)
end

-- Tells the function whether the microphone has started.
function Voice.record(onStart)
    isHeld = true
    withService(function()
        if not isHeld or isRecording then return end
        isRecording = Service.StartRecord()
        onStart(isRecording)
    end)
end

-- Gives the function the message's id and its seconds, if there was a recording.
function Voice.finish(onMessage)
    if isRecording then Service.StopRecord(onMessage) end
    isHeld, isRecording = false, false
end

function Voice.play(id)
    withService(function() Service.PlayRecord(id) end)
end

return Voice
