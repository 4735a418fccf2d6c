-- Turns what players say into rich text.

local LINE = "<click=name:%s><fc=%s><fb>%s</></></> %s"
local VOICE = "<click=voice:%s><img_cp=ui/common.vesk/Speaker> <fc=#8fdcf0><ul>Listen (%d s)</></></>"

local ChatText = { EMOJI_BUNDLE = "ui/icons/emoji.vesk", EMOJI_COUNT = 6 }

-- What players type is not trusted: it loses its tags, its control codes, and the characters that no font has.
function ChatText.plain(text)
    return (text:gsub("<", "‹"):gsub(">", "›"):gsub("%c", " "):gsub("[\240-\244][\128-\191]*", "?"))
end

-- "#01" stands for a picture, unless it is the start of a colour. The chat unpacks the pictures' bundle, so each of
-- them has its key in the cache, and asking for a number that has none is no mistake.
function ChatText.withEmoji(text)
    local cache = Mox.Asset.CacheManager.Instance
    return (text:gsub("%f[=#]#(%d%d)", function(name)
        if cache:Has(ChatText.EMOJI_BUNDLE .. "/" .. name) then
            return ("<img_cp=%s/%s>"):format(ChatText.EMOJI_BUNDLE, name)
        end
    end))
end

function ChatText.voiceMessage(id, seconds)
    return ("voice:%s:%d"):format(id, math.ceil(seconds))
end

-- The id and the seconds, if the text is a voice message.
function ChatText.readVoiceMessage(text)
    return text:match("^voice:([%w_-]+):(%d%d?)$")
end

-- A click on the speaker gives "name:NAME", and one on a voice message "voice:ID".
function ChatText.line(name, text, isOwn)
    local id, seconds = ChatText.readVoiceMessage(text)
    local words = id and VOICE:format(id, seconds) or ChatText.plain(text)
    return LINE:format(name, isOwn and "#ffcd45" or "#b9e07c", name, words)
end

return ChatText
