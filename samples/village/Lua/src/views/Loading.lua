local View = require "views/View.lua"

local view = View.new("ui/title.vesk", "Loading", { layer = View.SCREEN, sync = true })

Mox.Event.EventManager.Add2(Mox.Load.LoadEvent.SCENE_ON_LOADING, function(_, progress)
    local bar = Mox.UI.UIUtil.FindCImage(view.transform, "Panel/Bar")
    bar.fillAmount = math.max(bar.fillAmount, progress)
end)

return view
