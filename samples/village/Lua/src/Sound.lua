-- Music and sounds go by number, and each has a bundle of its own.

local Audio = Mox.Audio.AudioManager

local WALTZ = 1
local SOUNDS = { click = 1, swing = 2, smash = 3, coin = 4, jump = 5 }

local Sound = { bundles = { Audio.GetMusicABPath(WALTZ) } }

for _, id in pairs(SOUNDS) do
    table.insert(Sound.bundles, Audio.GetSoundABPath(id))
end

function Sound.playMusic()
    Audio.PlayMusic(WALTZ)
end

function Sound.play(name)
    Audio.PlayTempSound(SOUNDS[name])
end

return Sound
