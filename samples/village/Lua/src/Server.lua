-- The connection to the game server. It comes back by itself, and raises the events "Online" and "Offline".

local Protocol = require "Protocol.lua"
local Timer = require "Timer.lua"

local Events, Net = Mox.Event.EventManager, Mox.Net.NetManager

local HOST, PORT = "127.0.0.1", tonumber(os.getenv("VILLAGE_PORT")) or 7700
local TIMEOUT, RETRY = 5, 1

-- The id and the name are those of the player, once logged in.
local Server = { id = nil, name = nil }

local connection = Net.CreateTCP()
local wantedName

local function onConnected()
    print("Connected to the server.")
    Events.Dispatch("Online")
    if Server.name then Server.logIn(Server.name) end
end

local function onLost()
    if Server.id then print("The connection is lost.") end
    Server.id = nil
    Events.Dispatch("Offline")
    Timer.after(RETRY, Server.connect)
end

function Server.connect()
    Net.Connect(connection, HOST, PORT, TIMEOUT)
end

function Server.isOnline()
    return Net.IsConnected(connection)
end

-- Has a function called with the fields of a command whenever that arrives.
function Server.on(command, handle)
    Net.AddCMDListener(command, function() handle(Net.LastRecvCMDBody) end)
end

-- What is sent while the player is not logged in is dropped.
function Server.send(command, fields)
    if Server.id then Net.Send(connection, command, fields) end
end

function Server.logIn(name)
    wantedName = name
    Net.Send(connection, Protocol.Login, { name = name })
end

function Server.logOut()
    Server.send(Protocol.Logout)
    Server.id, Server.name = nil, nil
end

Net.AddTCPListener(connection, Mox.Net.NetEvent.CONNECTED, onConnected)
Net.AddTCPListener(connection, Mox.Net.NetEvent.CONNECT_FAILURE, onLost)
Net.AddTCPListener(connection, Mox.Net.NetEvent.CLOSED, onLost)

Server.on(Protocol.Login, function(answer)
    if answer.error == "" then
        Server.id, Server.name = answer.id, wantedName
        print("Logged in as " .. Server.name .. ".")
    elseif Server.name and not Server.id then
        -- Somebody took the name while the connection was lost.
        Net.Close(connection)
    end
end)

return Server
