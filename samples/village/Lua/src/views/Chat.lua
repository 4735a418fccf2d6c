-- The chat panel, a sub view of the HUD.

local ChatText = require "views/ChatText.lua"
local Keys = require "Keys.lua"
local Protocol = require "Protocol.lua"
local Server = require "Server.lua"
local Shop = require "views/Shop.lua"
local View = require "views/View.lua"
local Voice = require "Voice.lua"

local UI = Mox.UI.UIUtil

local MAX_LINES = 40

local Chat = {}

local view = Mox.UI.UISView()
view.abPaths, view.name = { "ui/hud.vesk", ChatText.EMOJI_BUNDLE }, "Chat"

local lines = {}
local input, lastTypingFrame

local function showLines()
    if not view.has then return end
    UI.FindCRichText(view.transform, "Log/Lines").text = ChatText.withEmoji(table.concat(lines, "\n"))
    UI.FindCScrollRect(view.transform, "Log").verticalPosition = 0
end

local function addLine(markup)
    table.insert(lines, markup)
    if #lines > MAX_LINES then table.remove(lines, 1) end
    showLines()
end

local function say(text)
    if text:find("%S") then Server.send(Protocol.Chat, { text = text }) end
end

local function append(text)
    input:Select()
    input.text = input.text .. text
end

local function onLink(link)
    local kind, value = link:match("^(%a+):?(.*)$")
    if kind == "shop" then
        Shop:Open()
    elseif kind == "name" then
        append("@" .. value .. " ")
    elseif kind == "voice" then
        Voice.play(value)
    end
end

local function setUpTyping()
    input = UI.FindCInputField(view.transform, "Input")
    input.onEndEdit:AddListener(function() lastTypingFrame = Engine.Time.frameCount end)
    input.onSubmit:AddListener(function(text)
        say(text)
        input.text = ""
    end)
    Keys.on(view.node, Engine.Key.Return, function()
        if not Chat.isTyping() then input:Select() end
    end)

    Mox.Asset.CacheManager.UnPackAB(ChatText.EMOJI_BUNDLE)
    for number = 1, ChatText.EMOJI_COUNT do
        local name = ("%02d"):format(number)
        local button = Mox.UI.UICView.CreateByPath(view.transform, "Emoji/Model").transform
        UI.SetImage(button, UI.GetSprite(ChatText.EMOJI_BUNDLE, name))
        View.onClick(button, "", function() append("#" .. name) end)
    end
end

local function setUpTalking()
    local lamp = UI.FindNode(view.transform, "Talk/Recording")

    local function start()
        if Chat.isTyping() then return end
        Voice.record(function(isRecording)
            lamp.active = isRecording
            if not isRecording then addLine("<fc=#f7a8b8>There is no microphone.</>") end
        end)
    end

    local function finish()
        lamp.active = false
        Voice.finish(function(id, seconds) say(ChatText.voiceMessage(id, seconds)) end)
    end

    local button = Mox.UI.UITouchListener.GetByT(view.transform:Find("Talk"))
    button.onDown, button.onUp = start, finish
    Keys.on(view.node, Engine.Key.V, start, finish)
    Mox.UI.UICView.CreateInNode(view.node).onDisable = finish
end

-- Also true in the frame in which Return has ended the typing, so that it does not start again.
function Chat.isTyping()
    return view.has and (input.isFocused or lastTypingFrame == Engine.Time.frameCount)
end

function Chat.openIn(hud)
    function view.onInit()
        hud:Sort()
        UI.FindCRichText(view.transform, "Log/Lines").onClick:AddListener(onLink)
        setUpTyping()
        setUpTalking()
        showLines()
    end
    view:Open(hud.transform)
end

function Chat.close()
    view:Close()
    lines = {}
end

Server.on(Protocol.Notice, function(notice) addLine(notice.markup) end)
Server.on(Protocol.Chat, function(said)
    print(said.name .. ": " .. ChatText.plain(said.text))
    addLine(ChatText.line(said.name, said.text, said.id == Server.id))
end)

return Chat
