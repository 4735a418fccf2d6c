-- This folder is packed like a game, but only its bundle is used: the village downloads it from the content server.
function main() end
