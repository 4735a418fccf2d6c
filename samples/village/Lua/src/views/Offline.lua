-- The banner that shows while there is no connection.

local View = require "views/View.lua"

local view = View.new("ui/common.vesk", "Offline", { layer = View.NOTICE, sync = true, raycast = false })

function view.onInit()
    View.appear(view, 80)
end

return view
