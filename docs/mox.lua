---@meta
-- Every class that scripts see. tools/Mox.Reference writes this from the summaries.

Engine = {}

--- A point or a direction. Where vectors of different sizes meet, a component that one of them lacks counts as 0.
--- Two that differ by less than 0.00001 are equal.
---@class Engine.Vector2
---@field x number
---@field y number
---@field magnitude number
---@field sqrMagnitude number
---@field normalized Engine.Vector2 # The same direction with length 1; zero if there is none.
---@field zero Engine.Vector2
---@field one Engine.Vector2
---@field right Engine.Vector2
---@field left Engine.Vector2
---@field up Engine.Vector2
---@field down Engine.Vector2
---@field Dot fun(a: Engine.Vector2, b: Engine.Vector2): number
---@field Scale fun(a: Engine.Vector2, b: Engine.Vector2): Engine.Vector2 # Multiplies component by component.
---@field Distance fun(a: Engine.Vector2, b: Engine.Vector2): number
---@field Angle fun(a: Engine.Vector2, b: Engine.Vector2): number # In degrees, 0 to 180.
---@field Lerp fun(a: Engine.Vector2, b: Engine.Vector2, t: number): Engine.Vector2 # t is kept from 0 to 1.
---@field LerpUnclamped fun(a: Engine.Vector2, b: Engine.Vector2, t: number): Engine.Vector2
---@field MoveTowards fun(from: Engine.Vector2, to: Engine.Vector2, step: number): Engine.Vector2 # Goes at most so far, never past the target.
---@operator add(Engine.Vector2): Engine.Vector2
---@operator sub(Engine.Vector2): Engine.Vector2
---@operator mul(number|Engine.Vector2): Engine.Vector2
---@operator div(number): Engine.Vector2
---@operator unm: Engine.Vector2
---@overload fun(x?: number, y?: number): Engine.Vector2
Engine.Vector2 = {}

--- A point or a direction. Where vectors of different sizes meet, a component that one of them lacks counts as 0.
--- Two that differ by less than 0.00001 are equal.
---@class Engine.Vector3
---@field x number
---@field y number
---@field z number
---@field magnitude number
---@field sqrMagnitude number
---@field normalized Engine.Vector3 # The same direction with length 1; zero if there is none.
---@field zero Engine.Vector3
---@field one Engine.Vector3
---@field right Engine.Vector3
---@field left Engine.Vector3
---@field up Engine.Vector3
---@field down Engine.Vector3
---@field forward Engine.Vector3
---@field back Engine.Vector3
---@field Dot fun(a: Engine.Vector3, b: Engine.Vector3): number
---@field Cross fun(a: Engine.Vector3, b: Engine.Vector3): Engine.Vector3
---@field Scale fun(a: Engine.Vector3, b: Engine.Vector3): Engine.Vector3 # Multiplies component by component.
---@field Distance fun(a: Engine.Vector3, b: Engine.Vector3): number
---@field Angle fun(a: Engine.Vector3, b: Engine.Vector3): number # In degrees, 0 to 180.
---@field Lerp fun(a: Engine.Vector3, b: Engine.Vector3, t: number): Engine.Vector3 # t is kept from 0 to 1.
---@field LerpUnclamped fun(a: Engine.Vector3, b: Engine.Vector3, t: number): Engine.Vector3
---@field MoveTowards fun(from: Engine.Vector3, to: Engine.Vector3, step: number): Engine.Vector3 # Goes at most so far, never past the target.
---@operator add(Engine.Vector3): Engine.Vector3
---@operator sub(Engine.Vector3): Engine.Vector3
---@operator mul(number|Engine.Vector3): Engine.Vector3
---@operator div(number): Engine.Vector3
---@operator unm: Engine.Vector3
---@overload fun(x?: number, y?: number, z?: number): Engine.Vector3
Engine.Vector3 = {}

--- A point or a direction. Where vectors of different sizes meet, a component that one of them lacks counts as 0.
--- Two that differ by less than 0.00001 are equal.
---@class Engine.Vector4
---@field x number
---@field y number
---@field z number
---@field w number
---@field magnitude number
---@field sqrMagnitude number
---@field normalized Engine.Vector4 # The same direction with length 1; zero if there is none.
---@field zero Engine.Vector4
---@field one Engine.Vector4
---@field right Engine.Vector4
---@field left Engine.Vector4
---@field up Engine.Vector4
---@field down Engine.Vector4
---@field Dot fun(a: Engine.Vector4, b: Engine.Vector4): number
---@field Scale fun(a: Engine.Vector4, b: Engine.Vector4): Engine.Vector4 # Multiplies component by component.
---@field Distance fun(a: Engine.Vector4, b: Engine.Vector4): number
---@field Angle fun(a: Engine.Vector4, b: Engine.Vector4): number # In degrees, 0 to 180.
---@field Lerp fun(a: Engine.Vector4, b: Engine.Vector4, t: number): Engine.Vector4 # t is kept from 0 to 1.
---@field LerpUnclamped fun(a: Engine.Vector4, b: Engine.Vector4, t: number): Engine.Vector4
---@field MoveTowards fun(from: Engine.Vector4, to: Engine.Vector4, step: number): Engine.Vector4 # Goes at most so far, never past the target.
---@operator add(Engine.Vector4): Engine.Vector4
---@operator sub(Engine.Vector4): Engine.Vector4
---@operator mul(number|Engine.Vector4): Engine.Vector4
---@operator div(number): Engine.Vector4
---@operator unm: Engine.Vector4
---@overload fun(x?: number, y?: number, z?: number, w?: number): Engine.Vector4
Engine.Vector4 = {}

--- A rotation. Angles are in degrees; Euler angles are applied z, x, y.
--- a * b turns by b and then by a; a * vector turns the vector.
---@class Engine.Quaternion
---@field x number
---@field y number
---@field z number
---@field w number
---@field eulerAngles Engine.Vector3 # Each from 0 up to 360.
---@field normalized Engine.Quaternion
---@field identity Engine.Quaternion
---@field Euler fun(x: number|Engine.Vector3, y?: number, z?: number): Engine.Quaternion # Takes three angles, or a vector of them.
---@field AngleAxis fun(angle: number, axis: Engine.Vector3): Engine.Quaternion
---@field LookRotation fun(forward: Engine.Vector3, up?: Engine.Vector3): Engine.Quaternion # Turns +z forward, and +y toward up.
---@field Inverse fun(q: Engine.Quaternion): Engine.Quaternion
---@field Dot fun(a: Engine.Quaternion, b: Engine.Quaternion): number
---@field Angle fun(a: Engine.Quaternion, b: Engine.Quaternion): number
---@field Slerp fun(a: Engine.Quaternion, b: Engine.Quaternion, t: number): Engine.Quaternion # Turns from a to b the short way, at an even pace.
---@field Lerp fun(a: Engine.Quaternion, b: Engine.Quaternion, t: number): Engine.Quaternion # The same as Slerp.
---@operator mul(Engine.Quaternion): Engine.Quaternion
---@operator mul(Engine.Vector3): Engine.Vector3
---@overload fun(x?: number, y?: number, z?: number, w?: number): Engine.Quaternion
Engine.Quaternion = {}

--- A colour with channels from 0 to 1. An alpha that is left out is 1.
---@class Engine.Color
---@field r number
---@field g number
---@field b number
---@field a number
---@field red Engine.Color
---@field green Engine.Color
---@field blue Engine.Color
---@field yellow Engine.Color
---@field cyan Engine.Color
---@field magenta Engine.Color
---@field gray Engine.Color
---@field black Engine.Color
---@field white Engine.Color
---@field clear Engine.Color
---@field Lerp fun(a: Engine.Color, b: Engine.Color, t: number): Engine.Color # t is kept from 0 to 1.
---@operator add(Engine.Color): Engine.Color
---@operator sub(Engine.Color): Engine.Color
---@operator mul(number|Engine.Color): Engine.Color
---@operator div(number): Engine.Color
---@overload fun(r?: number, g?: number, b?: number, a?: number): Engine.Color
Engine.Color = {}

--- A colour with channels from 0 to 255. An alpha that is left out is 255. It serves wherever a Color is wanted.
---@class Engine.Color32
---@field r number
---@field g number
---@field b number
---@field a number
---@field Lerp fun(a: Engine.Color32, b: Engine.Color32, t: number): Engine.Color32 # t is kept from 0 to 1.
---@overload fun(r?: number, g?: number, b?: number, a?: number): Engine.Color32
Engine.Color32 = {}

--- A rectangle, given by its bottom-left corner and its size.
---@class Engine.Rect
---@field x number
---@field y number
---@field width number
---@field height number
---@field xMin number
---@field yMin number
---@field xMax number
---@field yMax number
---@field min Engine.Vector2
---@field max Engine.Vector2
---@field size Engine.Vector2
---@field center Engine.Vector2
---@field FromCorners fun(min: Engine.Vector2, max: Engine.Vector2): Engine.Rect
---@field Contains fun(rect: Engine.Rect, point: Engine.Vector2): boolean # Of the edges, the left and bottom ones are inside.
---@field Overlaps fun(a: Engine.Rect, b: Engine.Rect): boolean # Rectangles that only touch do not overlap.
---@overload fun(x?: number, y?: number, width?: number, height?: number): Engine.Rect
Engine.Rect = {}

--- A half line.
---@class Engine.Ray
---@field origin Engine.Vector3
---@field direction Engine.Vector3 # It has length 1.
---@field GetPoint fun(ray: Engine.Ray, distance: number): Engine.Vector3
---@overload fun(origin?: Engine.Vector3, direction?: Engine.Vector3): Engine.Ray
Engine.Ray = {}

--- A box aligned with the axes, given by its least and its greatest corner.
---@class Engine.Bounds
---@field min Engine.Vector3
---@field max Engine.Vector3
---@field center Engine.Vector3
---@field size Engine.Vector3
---@field extents Engine.Vector3 # Half of the size.
---@field Contains fun(box: Engine.Bounds, point: Engine.Vector3): boolean
---@overload fun(min?: Engine.Vector3, max?: Engine.Vector3): Engine.Bounds
Engine.Bounds = {}

--- The running client: its platform, its directories and its end.
---@class Engine.Application
---@field platform Engine.RunPlatform # Static. Read-only. The platform that the client was started as.
---@field isEditor boolean # Static. Read-only. Whether the game runs from its source folder.
---@field dataPath string # Static. Read-only. The game's Data folder.
---@field streamPath string # Static. Read-only. The read-only folder of the files that are shipped with a packed game.
---@field persistentDataPath string # Static. Read-only. The player's own writable folder.
---@field runInBackground boolean # Static. Whether frames go on while the window has no focus.
Engine.Application = {}

--- Ends the client after this frame, with the given exit status.
---@param code? integer # Default: 0.
function Engine.Application.Quit(code) end

--- Opens a URL in the program that the desktop has for it.
---@param url string
function Engine.Application.OpenURL(url) end

--- The client's log. Plain lines go to standard output, warnings and errors to standard error.
---@class Engine.Log
Engine.Log = {}

--- Writes a plain line.
---@param message string?
function Engine.Log.Info(message) end

--- Writes a warning.
---@param message string?
function Engine.Log.Warning(message) end

--- Writes an error.
---@param message string?
function Engine.Log.Error(message) end

--- The platforms that a client can report.
---@enum Engine.RunPlatform
Engine.RunPlatform = {
    WindowsEditor = 0,
    OSXEditor = 1,
    Android = 2,
    IPhonePlayer = 3,
    WindowsPlayer = 4,
}

--- The surface that the game is drawn on.
---@class Engine.Screen
---@field width integer # Static. Read-only. The width in pixels.
---@field height integer # Static. Read-only. The height in pixels.
Engine.Screen = {}

--- Asks for another size. It takes effect in a later frame.
---@param width integer
---@param height integer
---@param fullScreen boolean
function Engine.Screen.SetResolution(width, height, fullScreen) end

--- Stops or allows the display's dimming and sleeping.
---@param awake boolean
function Engine.Screen.KeepAwake(awake) end

--- Work that is spread over frames. What a step yields says when the next one runs: a number is seconds of game
--- time, another routine or a request is waited for, and anything else is the next frame. A routine sleeps while its
--- component's object is inactive and ends with the component.
---@class Engine.Routine : Engine.Wait
Engine.Routine = {}

--- The clocks, in seconds. They advance between frames and stand still within one.
---@class Engine.Time
---@field time number # Static. Read-only. Game time since start-up; it follows `timeScale`.
---@field realTime number # Static. Read-only. Time since start-up, whatever the time scale.
---@field deltaTime number # Static. Read-only. The game time that this frame covers; inside a fixed step, the length of the step.
---@field realDeltaTime number # Static. Read-only. The time that this frame covers, whatever the time scale.
---@field fixedDeltaTime number # Static. Read-only. The length of a fixed step.
---@field frameCount integer # Static. Read-only. The number of this frame; the first is 1.
---@field timeScale number # Static. The speed of game time, from the next frame on: 1 is normal and 0 stops it.
Engine.Time = {}

--- Something that ends in a later frame. A routine that yields it sleeps until then.
---@class Engine.Wait
---@field isDone boolean # Read-only. Whether it has ended.
Engine.Wait = {}

--- The keyboard and the mouse, as they are in this frame. Mouse buttons are keys.
---@class Engine.Input
---@field pointerPosition Engine.Vector2 # Static. Read-only. The pointer, in pixels from the bottom left of the screen.
---@field wheel Engine.Vector2 # Static. Read-only. How many notches the wheel turned in this frame; away from the player is +y.
Engine.Input = {}

--- Whether the key is held.
---@param key Engine.Key
---@return boolean
function Engine.Input.GetKey(key) end

--- Whether the key went down in this frame.
---@param key Engine.Key
---@return boolean
function Engine.Input.GetKeyDown(key) end

--- Whether the key came up in this frame.
---@param key Engine.Key
---@return boolean
function Engine.Input.GetKeyUp(key) end

--- -1, 0 or 1 on the axis "Horizontal" (A, D, left, right) or "Vertical" (S, W, down, up). It is 0 while the player
--- types into an input field.
---@param name string
---@return number
function Engine.Input.GetAxis(name) end

--- The key codes. A key that types a character has the ASCII code of that character, in lower case.
---@enum Engine.Key
Engine.Key = {
    None = 0,
    Backspace = 8,
    Tab = 9,
    Return = 13,
    Escape = 27,
    Space = 32,
    Quote = 39,
    Comma = 44,
    Minus = 45,
    Period = 46,
    Slash = 47,
    Digit0 = 48,
    Digit1 = 49,
    Digit2 = 50,
    Digit3 = 51,
    Digit4 = 52,
    Digit5 = 53,
    Digit6 = 54,
    Digit7 = 55,
    Digit8 = 56,
    Digit9 = 57,
    Semicolon = 59,
    Equal = 61,
    LeftBracket = 91,
    Backslash = 92,
    RightBracket = 93,
    Backquote = 96,
    A = 97,
    B = 98,
    C = 99,
    D = 100,
    E = 101,
    F = 102,
    G = 103,
    H = 104,
    I = 105,
    J = 106,
    K = 107,
    L = 108,
    M = 109,
    N = 110,
    O = 111,
    P = 112,
    Q = 113,
    R = 114,
    S = 115,
    T = 116,
    U = 117,
    V = 118,
    W = 119,
    X = 120,
    Y = 121,
    Z = 122,
    Delete = 127,
    Keypad0 = 256,
    Keypad1 = 257,
    Keypad2 = 258,
    Keypad3 = 259,
    Keypad4 = 260,
    Keypad5 = 261,
    Keypad6 = 262,
    Keypad7 = 263,
    Keypad8 = 264,
    Keypad9 = 265,
    KeypadEnter = 271,
    Up = 273,
    Down = 274,
    Right = 275,
    Left = 276,
    Insert = 277,
    Home = 278,
    End = 279,
    PageUp = 280,
    PageDown = 281,
    F1 = 282,
    F2 = 283,
    F3 = 284,
    F4 = 285,
    F5 = 286,
    F6 = 287,
    F7 = 288,
    F8 = 289,
    F9 = 290,
    F10 = 291,
    F11 = 292,
    F12 = 293,
    RightShift = 303,
    LeftShift = 304,
    RightControl = 305,
    LeftControl = 306,
    RightAlt = 307,
    LeftAlt = 308,
    RightCommand = 309,
    LeftCommand = 310,
    MouseLeft = 323,
    MouseRight = 324,
    MouseMiddle = 325,
}

--- A piece of data or behaviour on a scene object.
---@class Engine.Component : Engine.EngineObject
---@field sceneObject Engine.SceneObject # Read-only. The object that it belongs to.
---@field transform Engine.Transform # Read-only. The place of its object in the hierarchy.
---@field enabled boolean # Its own switch. It works while this is on and its object is active in the hierarchy.
Engine.Component = {}

--- The first component of a class on its object, or nil.
---@generic T : Engine.Component
---@param class T
---@return T?
function Engine.Component:GetComponent(class) end

--- Anything with a name, an identity and an end: a scene object, a component or an asset.
---@class Engine.EngineObject
---@field name string
---@field id integer # Read-only. A number above 0 that no other object has. Younger objects have higher ones.
---@field IsAlive boolean # Read-only. False once it has been destroyed. Using it after that is an error.
Engine.EngineObject = {}

--- Destroys it at the end of this frame, or of the frame that is so many seconds of game time away.
---@param delay? number # Default: 0.
function Engine.EngineObject:Destroy(delay) end

--- Destroys it before the call returns, from a destroy or disable hook too. Only when such hooks have destroyed one
--- another more than 32 deep does it wait until the outermost destroy ends: until then it is still alive, but takes
--- no new components and no new parent.
function Engine.EngineObject:DestroyImmediate() end

--- The names of the 32 layers: the built-in ones and those of the game's Engine.json.
---@class Engine.Layers
Engine.Layers = {}

--- The number of the layer with this name, or -1.
---@param name string
---@return integer
function Engine.Layers.Find(name) end

--- A named thing in the scene: a place in the hierarchy and a list of components.
--- Calling it: Makes an empty object at the top of the scene.
---@class Engine.SceneObject : Engine.EngineObject
---@field tag string # Any text by which to find it.
---@field layer integer # The layer, 0 to 31, by which cameras and ray casts select it.
---@field transform Engine.Transform # Read-only. Its place in the hierarchy. A plain transform turns into a `UIRect` when the object is given one, or a component that needs one.
---@field active boolean # Its own switch. Turning it off also stops everything below it.
---@field activeInHierarchy boolean # Read-only. Whether it and every object above it are active. A template never is.
---@overload fun(name?: string): Engine.SceneObject
Engine.SceneObject = {}

--- Adds a new component of a class.
---@generic T : Engine.Component
---@param class T
---@return T
function Engine.SceneObject:AddComponent(class) end

--- The first component of a class, added now if there is none.
---@generic T : Engine.Component
---@param class T
---@return T
function Engine.SceneObject:GetOrAdd(class) end

--- The first component of a class, or nil.
---@generic T : Engine.Component
---@param class T
---@return T?
function Engine.SceneObject:GetComponent(class) end

--- Every component of a class.
---@generic T : Engine.Component
---@param class T
---@return T[]
function Engine.SceneObject:GetComponents(class) end

--- The first component of a class on this object or below it, depth first; or nil.
---@generic T : Engine.Component
---@param includeInactive? boolean # Default: false.
---@param class T
---@return T?
function Engine.SceneObject:GetComponentInChildren(includeInactive, class) end

--- Every component of a class on this object and below it, depth first.
---@generic T : Engine.Component
---@param includeInactive? boolean # Default: false.
---@param class T
---@return T[]
function Engine.SceneObject:GetComponentsInChildren(includeInactive, class) end

--- The first component of a class on this object or above it, active or not; or nil.
---@generic T : Engine.Component
---@param class T
---@return T?
function Engine.SceneObject:GetComponentInParent(class) end

--- The first object of this name that is active in the hierarchy, or nil.
---@param name string
---@return Engine.SceneObject?
function Engine.SceneObject.Find(name) end

--- The first object with this tag that is active in the hierarchy, or nil.
---@param tag string
---@return Engine.SceneObject?
function Engine.SceneObject.FindWithTag(tag) end

--- Lets an object at the top of the scene, and all below it, outlive a scene load.
function Engine.SceneObject:KeepAcrossScenes() end

--- Copies it and all below it, keeping the local placement, to a parent or to the top of the scene. References among
--- the copied objects point to the copies.
---@param parent? Engine.Transform
---@return Engine.SceneObject
function Engine.SceneObject:Clone(parent) end

--- An object's place: its parent and children, and its position, rotation and scale. Setting any of these to a
--- number that is not finite is an error.
---@class Engine.Transform : Engine.Component
---@field localPosition Engine.Vector3 # The position relative to the parent.
---@field localRotation Engine.Quaternion # The rotation relative to the parent.
---@field localEulerAngles Engine.Vector3 # The rotation relative to the parent, in degrees about z, then x, then y; each reads from 0 up to 360.
---@field localScale Engine.Vector3 # The scale relative to the parent.
---@field position Engine.Vector3 # The position in the world.
---@field rotation Engine.Quaternion # The rotation in the world.
---@field eulerAngles Engine.Vector3 # The rotation in the world, in degrees about z, then x, then y; each reads from 0 up to 360.
---@field worldScale Engine.Vector3 # Read-only. The scale in the world. It is approximate under a parent that is both turned and unevenly scaled.
---@field forward Engine.Vector3 # Its own +z in the world. Setting it turns the object to face that way.
---@field right Engine.Vector3 # Read-only. Its own +x in the world.
---@field up Engine.Vector3 # Read-only. Its own +y in the world.
---@field parent Engine.Transform? # The node above it, or nil at the top. Setting it keeps the placement in the world.
---@field root Engine.Transform # Read-only. The topmost node above it; itself when it has no parent.
---@field childCount integer # Read-only.
---@field siblingIndex integer # Its place among its siblings, from 0. A number out of range means the nearest end.
Engine.Transform = {}

--- Converts a point from its own space to the world.
---@param point Engine.Vector3
---@return Engine.Vector3
function Engine.Transform:TransformPoint(point) end

--- Converts a point from the world to its own space.
---@param point Engine.Vector3
---@return Engine.Vector3
function Engine.Transform:InverseTransformPoint(point) end

--- Turns a direction from its own space to the world; position and scale play no part.
---@param direction Engine.Vector3
---@return Engine.Vector3
function Engine.Transform:TransformDirection(direction) end

--- Moves it along its own axes.
---@param offset Engine.Vector3
function Engine.Transform:Translate(offset) end

--- Turns it about its own axes, in degrees.
---@param angles Engine.Vector3
function Engine.Transform:Rotate(angles) end

--- Turns it to face a point of the world, upright. A point at its own position changes nothing.
---@param point Engine.Vector3
function Engine.Transform:LookAt(point) end

--- The child at an index, counted from 0.
---@param index integer
---@return Engine.Transform
function Engine.Transform:GetChild(index) end

--- The node at a path of names such as "Panel/Title", active or not, or nil. The empty path is itself.
---@param path string
---@return Engine.Transform?
function Engine.Transform:Find(path) end

--- Whether it is that node or lies below it.
---@param ancestor Engine.Transform
---@return boolean
function Engine.Transform:IsChildOf(ancestor) end

--- Makes it the last child of a node, or of the scene for nil, keeping its world or its local placement.
---@param parent Engine.Transform?
---@param keepWorld? boolean # Default: true.
function Engine.Transform:SetParent(parent, keepWorld) end

--- Content that objects share: a picture, a mesh, a sound. It lives until unloaded or destroyed.
---@class Engine.Asset : Engine.EngineObject
Engine.Asset = {}

--- The built-in resources: Data/Resources, the meshes Cube, Sphere and Quad, and "Arial.ttf".
---@class Engine.BuiltIn
Engine.BuiltIn = {}

--- The resource of a class at a path without extension, or nil. All callers share it.
---@generic T : Engine.EngineObject
---@param path string?
---@param class T
---@return T?
function Engine.BuiltIn.Load(path, class) end

--- An open bundle: assets that were packed together and are unloaded together.
---@class Engine.Bundle : Engine.Asset
Engine.Bundle = {}

--- The names of its assets, in their order.
---@return string[]
function Engine.Bundle:GetAssetNames() end

--- Its asset of this name and class, or nil.
---@generic T : Engine.EngineObject
---@param name string
---@param class T
---@return T?
function Engine.Bundle:Load(name, class) end

--- The list of a game's bundles and of what each depends on. Its key is "manifest.ve/Manifest".
---@class Engine.BundleManifest : Engine.Asset
Engine.BundleManifest = {}

--- The path of every bundle, in alphabetical order.
---@return string[]
function Engine.BundleManifest:GetAllBundles() end

--- All that a bundle needs, directly or through others; each after those that it needs. A ring is served in the
--- order that it is met; a chain more than 100 bundles deep is an error.
---@param bundle string
---@return string[]
function Engine.BundleManifest:GetAllDependencies(bundle) end

--- A text asset: the content of a .txt or .json file.
---@class Engine.TextData : Engine.Asset
---@field bytes string # Read-only. The file as it is.
---@field text string # Read-only. The file as text, without a byte order mark.
Engine.TextData = {}

--- Draws the layers that it sees onto the screen or into a render image, in every frame while it is enabled.
---@class Engine.Camera : Engine.Lens
---@field depth number # Cameras draw in rising order of this, so the highest is on top.
---@field clearMode Engine.ClearMode
---@field backgroundColor Engine.Color # What it fills its picture with first, when its `clearMode` is Color.
---@field cullingMask integer # The layers that it draws: bit n stands for layer n.
---@field target Engine.RenderImage? # The image that it draws into; nil for the screen.
---@field wantsDepthTexture boolean # Whether the shaders of its image steps can read the scene's depth.
---@field showsDebugShapes boolean # Whether it shows the editor's debug shapes, provided that it draws the default layer to the screen.
---@field pixelWidth integer # Read-only. The width of its target, or of the screen.
---@field pixelHeight integer # Read-only. The height of its target, or of the screen.
---@field aspect number # Read-only. Its width divided by its height.
Engine.Camera = {}

--- Draws now, with its effects, whether it is enabled or not.
function Engine.Camera:Render() end

--- Draws everything with this shader, or again with its own for nil. With a tag, an object is drawn by those passes
--- whose value of the tag is that of its own shader, and not at all when there are none.
---@param shader Engine.Shader?
---@param tag? string
function Engine.Camera:SetReplacementShader(shader, tag) end

--- Where it shows a point: x and y from 0 to 1 from the bottom left, z the distance in front of it.
---@param point Engine.Vector3
---@return Engine.Vector3
function Engine.Camera:WorldToViewportPoint(point) end

--- Where it shows a point: x and y in pixels from the bottom left, z the distance in front of it.
---@param point Engine.Vector3
---@return Engine.Vector3
function Engine.Camera:WorldToScreenPoint(point) end

--- The point that it shows at x and y, from 0 to 1, at the distance z in front of it.
---@param point Engine.Vector3
---@return Engine.Vector3
function Engine.Camera:ViewportToWorldPoint(point) end

--- The point that it shows at the pixel x, y, at the distance z in front of it.
---@param point Engine.Vector3
---@return Engine.Vector3
function Engine.Camera:ScreenToWorldPoint(point) end

--- The line of sight through a viewport point. It starts on the near clip plane.
---@param point Engine.Vector2
---@return Engine.Ray
function Engine.Camera:ViewportPointToRay(point) end

--- The line of sight through a screen point. It starts on the near clip plane.
---@param point Engine.Vector2
---@return Engine.Ray
function Engine.Camera:ScreenPointToRay(point) end

--- A component that takes part in the drawing of the camera on its object, while it is enabled.
---@class Engine.CameraStep : Engine.Component
Engine.CameraStep = {}

--- What a camera wipes before it draws.
---@enum Engine.ClearMode
Engine.ClearMode = {
    --- Everything, with its background colour.
    Color = 0,
    --- Only the depth: it draws on top of the cameras before it.
    Depth = 1,
    --- Nothing: what it draws can be hidden by what the cameras before it drew.
    None = 2,
}

--- A component that has something to draw while it is enabled: a renderer or a canvas.
---@class Engine.DrawSource : Engine.Component
Engine.DrawSource = {}

--- An effect on the finished image of the camera on its object. Several run in the order of adding.
---@class Engine.ImageStep : Engine.CameraStep
Engine.ImageStep = {}

--- What cameras and projectors share: a volume that opens along the object's +z. Scale plays no part.
---@class Engine.Lens : Engine.Component
---@field orthographic boolean # Whether its lines of sight are parallel.
---@field orthographicSize number # Half the height of an orthographic view, in world units.
---@field fieldOfView number # The height of a perspective view, in degrees.
---@field nearClip number # The distance at which the view begins.
---@field farClip number # The distance at which the view ends.
Engine.Lens = {}

--- A directional light that shines along its object's +z. Each layer is lit by the strongest light that reaches it.
--- A scene without any enabled light has a built-in one.
---@class Engine.Light : Engine.Component
---@field color Engine.Color
---@field intensity number # At 1, a white light shows a surface that faces it in that surface's own colour.
---@field cullingMask integer # The layers that it reaches: bit n stands for layer n.
Engine.Light = {}

--- Draws a ribbon through a list of points, facing the camera. Its texture runs once along its length.
---@class Engine.LineRenderer : Engine.Renderer
---@field worldSpace boolean # Whether the positions are in the world rather than in the object's own space.
---@field startWidth number # In world units.
---@field endWidth number # In world units.
---@field startColor Engine.Color
---@field endColor Engine.Color
---@field positions Engine.Vector3[] # Its points. Reading gives a new list; assign a list to change them.
---@field positionCount integer # Read-only.
Engine.LineRenderer = {}

--- A shader, and values for its properties. Those that are not set have the shader's defaults.
---@class Engine.Material : Engine.Asset
---@field shader Engine.Shader? # Under another shader the values stay. A shader that is nil or unsupported draws magenta.
---@field color Engine.Color # The property "_Color"; white when there is none.
---@field mainTexture Engine.Texture? # The property "_MainTex".
---@field mainTextureScale Engine.Vector2 # How often the main texture fits across the mesh's texture coordinates.
---@field mainTextureOffset Engine.Vector2 # What is added to the scaled texture coordinates.
---@overload fun(shader: Engine.Shader): Engine.Material
Engine.Material = {}

--- Makes a material with the same name, shader and values.
---@return Engine.Material
function Engine.Material:Clone() end

--- Whether its shader has a property of this name.
---@param property string
---@return boolean
function Engine.Material:HasProperty(property) end

--- A property, such as "_Cutoff": the value that was set, else the shader's default, else 0.
---@param property string
---@return number
function Engine.Material:GetFloat(property) end

---@param property string
---@return Engine.Color
function Engine.Material:GetColor(property) end

---@param property string
---@return Engine.Vector4
function Engine.Material:GetVector(property) end

---@param property string
---@return Engine.Texture?
function Engine.Material:GetTexture(property) end

---@param property string
---@param value number
function Engine.Material:SetFloat(property, value) end

---@param property string
---@param value Engine.Color
function Engine.Material:SetColor(property, value) end

---@param property string
---@param value Engine.Vector4
function Engine.Material:SetVector(property, value) end

---@param property string
---@param value Engine.Texture?
function Engine.Material:SetTexture(property, value) end

--- Sets the scale and the offset of a texture property's coordinates.
---@param property string
---@param scale Engine.Vector2
---@param offset Engine.Vector2
function Engine.Material:SetTiling(property, scale, offset) end

--- Triangles for a renderer or a collider. Clockwise triangles face front.
---@class Engine.Mesh : Engine.Asset
---@field vertices Engine.Vector3[] # The corners of its triangles, in its own space. Assign a list to change them.
---@field normals Engine.Vector3[] # One for each vertex, or none: a mesh without normals takes no shading.
---@field colors Engine.Color32[] # One for each vertex, or none.
---@field uv Engine.Vector2[] # Texture coordinates: one for each vertex, or none.
---@field lightmapUv Engine.Vector2[] # The coordinates in a lightmap; without them `uv` serves.
---@field triangles integer[] # Three vertex numbers, counted from 0, for each triangle. Setting them makes a mesh of one part.
---@field bounds Engine.Bounds # Read-only. The box around the vertices.
---@field partCount integer # Read-only. How many runs of triangles it has, each drawn with a material of its own.
---@overload fun(): Engine.Mesh
Engine.Mesh = {}

--- Draws a mesh, each part with one of the materials. A part without a material is magenta.
---@class Engine.MeshRenderer : Engine.Renderer
---@field mesh Engine.Mesh?
Engine.MeshRenderer = {}

--- Draws the renderers inside its volume once more with its own material, as a slide projector would.
---@class Engine.Projector : Engine.Lens
---@field material Engine.Material? # Without one it projects nothing. Its shader finds its place in the slide with projectedUv().
---@field aspect number # The width of the volume divided by its height.
---@field ignoreLayers integer # The layers that it passes by: bit n stands for layer n.
Engine.Projector = {}

--- How much work goes into the picture.
---@class Engine.Quality
---@field level integer # Static. From 2 on, edges on the screen are smoothed. It starts at 2, or at 1 without a graphics card.
Engine.Quality = {}

--- A texture that cameras and image steps draw into.
---@class Engine.RenderImage : Engine.Texture
---@field depthBits integer # Read-only. Above 0 when it has a depth buffer.
---@field antiAliasing integer # The samples taken for each pixel: 1 for none, 4 for smooth edges. A change empties the image.
---@overload fun(width: integer, height: integer, depthBits?: integer, format?: Engine.TextureFormat): Engine.RenderImage
Engine.RenderImage = {}

--- Copies what it shows now into a new texture, whose pixels are quick to read.
---@return Engine.Texture
function Engine.RenderImage:Capture() end

--- Draws its object with materials, for the cameras that see its layer.
---@class Engine.Renderer : Engine.DrawSource
---@field materials Engine.Material[] # Its materials, which other renderers may share. Reading gives a new list; assign a list to change them.
---@field material Engine.Material? # The first of its `materials`.
---@field sortingOrder integer # Among transparent things, and among opaque ones, a higher order is drawn later.
---@field lightmapIndex integer # Which of the scene's lightmaps lights it, counted from 0; -1 for none.
---@field lightmapScaleOffset Engine.Vector4 # The scale (x, y) and the offset (z, w) that lead to its area of the lightmap.
---@field bounds Engine.Bounds # Read-only. The box around it in the world.
Engine.Renderer = {}

--- The first of `GetOwnMaterials`, without copying the others; nil when it has none.
---@return Engine.Material?
function Engine.Renderer:GetOwnMaterial() end

--- Its materials, each replaced first by a copy that no other renderer has, unless it is one.
---@return Engine.Material[]
function Engine.Renderer:GetOwnMaterials() end

--- A scene's ambient light and lightmaps. Of several, the one that was enabled last counts.
---@class Engine.SceneLighting : Engine.Component
---@field ambient Engine.Color # The light on surfaces that no directional light reaches.
---@field lightmaps Engine.Texture[] # The pictures of baked light that renderers choose from by their lightmapIndex.
Engine.SceneLighting = {}

--- The programs that draw a material, with the properties that they take.
---@class Engine.Shader : Engine.Asset
---@field isSupported boolean # Read-only. False when the graphics device cannot compile it; the reason is then in the log.
Engine.Shader = {}

--- The shader of this name that the game has loaded, else the built-in one, else nil.
---@param name string
---@return Engine.Shader?
function Engine.Shader.Find(name) end

--- A list of shaders to compile ahead of their first use, while a loading picture hides the pause.
---@class Engine.ShaderCollection : Engine.Asset
Engine.ShaderCollection = {}

--- Compiles those that have not been compiled yet.
function Engine.ShaderCollection:WarmUp() end

--- A rectangle of a texture, with a pivot and a border that does not stretch.
--- Calling it: Makes a sprite of a whole texture, or of a rectangle of its pixels.
---@class Engine.Sprite : Engine.Asset
---@field texture Engine.Texture # Read-only.
---@field rect Engine.Rect # Read-only. Its pixels in the texture, from the bottom left.
---@field pivot Engine.Vector2 # Read-only. The point that lies on its object's position: (0, 0) is the bottom left, (1, 1) the top right.
---@field border Engine.Vector4 # Read-only. The widths in pixels of its left (x), top (y), right (z) and bottom (w) border.
---@field uvRect Engine.Rect # Read-only. Its `rect` in texture coordinates.
---@field bounds Engine.Bounds # Read-only. What it covers around its pivot, in world units.
---@overload fun(texture: Engine.Texture, rect?: Engine.Rect): Engine.Sprite
Engine.Sprite = {}

--- Draws a sprite in the world, at 100 pixels to the unit. Without a material it uses "Sprites/Default".
---@class Engine.SpriteRenderer : Engine.Renderer
---@field sprite Engine.Sprite?
---@field color Engine.Color # Multiplies the sprite's colours.
Engine.SpriteRenderer = {}

--- A picture that can be drawn. Pixel (0, 0) is at the bottom left.
--- Calling it: Makes a transparent picture.
---@class Engine.Texture : Engine.Asset
---@field width integer # Read-only.
---@field height integer # Read-only.
---@field format Engine.TextureFormat # Read-only.
---@field filter Engine.TextureFilter
---@field wrap Engine.TextureWrap
---@overload fun(width: integer, height: integer, format?: Engine.TextureFormat): Engine.Texture
Engine.Texture = {}

--- Decodes the content of a PNG or JPEG file; nil when it is neither, or is damaged.
---@param content string
---@return Engine.Texture?
function Engine.Texture.Decode(content) end

--- The content of a PNG file that shows this picture.
---@return string
function Engine.Texture:EncodePng() end

--- A pixel, counted from 0 at the bottom left. For a render image, capture it first: that is quicker.
---@param x integer
---@param y integer
---@return Engine.Color32
function Engine.Texture:GetPixel(x, y) end

---@param x integer
---@param y integer
---@param color Engine.Color32
function Engine.Texture:SetPixel(x, y, color) end

--- How a texture is read between its pixels.
---@enum Engine.TextureFilter
Engine.TextureFilter = {
    Bilinear = 0,
    Nearest = 1,
    --- Bilinear, and from reduced copies where the picture is small on the screen.
    Mipmapped = 2,
}

--- What a texture keeps for each pixel.
---@enum Engine.TextureFormat
Engine.TextureFormat = {
    --- Red, green, blue and alpha, a byte each.
    Rgba = 0,
    --- One byte, drawn as white with that alpha.
    Alpha = 1,
    --- One byte, drawn as that much red.
    Red = 2,
}

--- What a texture shows outside the coordinates 0 to 1.
---@enum Engine.TextureWrap
Engine.TextureWrap = {
    Clamp = 0,
    Repeat = 1,
    Mirror = 2,
}

--- Where content sits in a rectangle that is larger than it.
---@enum Engine.Alignment
Engine.Alignment = {
    UpperLeft = 0,
    UpperCenter = 1,
    UpperRight = 2,
    MiddleLeft = 3,
    MiddleCenter = 4,
    MiddleRight = 5,
    LowerLeft = 6,
    LowerCenter = 7,
    LowerRight = 8,
}

--- A control that reports clicks on the graphics of its object and of those below.
---@class Engine.Button : Engine.Control
---@field onClick Engine.ScriptEvent # Read-only. Raised by a click, and by Return while the button is selected.
Engine.Button = {}

--- Draws the graphics on its object and below, each over those before it in the hierarchy. The topmost canvas, the
--- root, makes its rectangle cover the screen; the settings for camera, scale and snapping are read from it alone.
---@class Engine.Canvas : Engine.DrawSource
---@field camera Engine.Camera? # The camera that draws it. With nil it is drawn over the screen, after all cameras.
---@field planeDistance number # How far in front of the camera it lies, in world units.
---@field sizesCamera boolean # Sizes an orthographic camera so that a unit of the canvas is one of the world, and an object keeps its size when it is moved into the canvas. Otherwise the canvas is scaled to the camera's view.
---@field referenceSize Engine.Vector2 # The screen size that the UI was made for, from which it is scaled. With (0, 0) a unit is a pixel.
---@field matchHeight number # Whether the reference width (0) or height (1) fills the screen; values between are a compromise.
---@field snapToPixels boolean # Puts the edges of graphics on whole pixels. A graphic that moves then rebuilds its mesh.
---@field overrideSorting boolean # Has a canvas inside another drawn by its own `sortingOrder`, and outside any clipping.
---@field sortingOrder integer # Canvases and renderers with a higher order are drawn over those with a lower one.
---@field root Engine.Canvas # Read-only. The topmost canvas above it, or itself.
---@field scaleFactor number # Read-only. How many pixels a unit covers.
Engine.Canvas = {}

--- Fades or disables its object and everything below it as one. Nested groups add up.
---@class Engine.CanvasGroup : Engine.Component
---@field alpha number # From 0, invisible, to 1. An invisible group still takes the pointer.
---@field interactable boolean # When false, the controls in it ignore the player.
---@field takesPointer boolean # When false, the pointer passes through all of it.
Engine.CanvasGroup = {}

--- Places children from top to bottom.
---@class Engine.ColumnLayout : Engine.LineLayout
Engine.ColumnLayout = {}

--- Sizes its object to what the text, image or layout group on it prefers. It grows about its pivot.
---@class Engine.ContentFitter : Engine.LayoutComponent
---@field fitWidth boolean # Whether it sets the width. At first it sets only the height.
---@field fitHeight boolean
Engine.ContentFitter = {}

--- Something that the player operates. It tints a graphic to show its state, and a press selects it.
---@class Engine.Control : Engine.UIComponent
---@field interactable boolean # When false it ignores the player, but still keeps the pointer from what lies behind it.
---@field targetGraphic Engine.Graphic? # The graphic that is tinted. Unless another is set, it is the one on its own object.
---@field hoverColor Engine.Color # The tint while the pointer is over it.
---@field pressedColor Engine.Color # The tint while it is pressed.
---@field disabledColor Engine.Color # The tint while it is not interactable.
Engine.Control = {}

--- Makes it the object that the keyboard goes to.
function Engine.Control:Select() end

--- A control that shows one of several texts, and opens a list from which the player picks another.
---@class Engine.DropDown : Engine.Control
---@field options string[] # The texts to choose from. To change one, set the whole list again. An open list shows the new texts at once, and a chosen option that is no longer there gives way to the last, which raises `onChange`.
---@field value integer # The chosen option, counted from 0. Setting it to another raises `onChange`.
---@field caption Engine.Text? # The text that shows the chosen option. Unless set, it is that of a child "Label".
---@field template Engine.UIRect? # What the open list is cloned from: a rectangle with "Viewport/Content/Item" below it, the item being a toggle with a text. Unless set, it is a child "Template"; without one, a plain list is made.
---@field onChange Engine.ScriptEventOfInt32 # Read-only. Raised with the new value.
---@field isOpen boolean # Read-only.
Engine.DropDown = {}

--- Opens the list, as a child named "Dropdown List".
function Engine.DropDown:Show() end

--- Closes the list.
function Engine.DropDown:Hide() end

--- How a partly filled image grows.
---@enum Engine.FillShape
Engine.FillShape = {
    --- From the left edge.
    Horizontal = 0,
    --- From the bottom edge.
    Vertical = 1,
    --- Clockwise about the centre.
    Radial = 2,
}

--- Something that a canvas draws in a UI rectangle, and that the pointer can hit.
---@class Engine.Graphic : Engine.UIComponent
---@field color Engine.Color # Multiplies the colours of its picture or text.
---@field material Engine.Material? # A material to draw it with in place of the built-in one, or nil. It gets the graphic's texture.
---@field takesPointer boolean # Whether the pointer hits it. When false, the pointer reaches what lies behind.
---@field mainTexture Engine.Texture? # Read-only. The texture that its mesh shows; nil stands for plain white.
---@field canvas Engine.Canvas? # Read-only. The nearest canvas on its object or above, or nil.
Engine.Graphic = {}

--- Has its mesh built again before the next drawing.
function Engine.Graphic:MarkMeshDirty() end

--- The mesh of a graphic while it is being built: the graphic fills it, and its modifiers then change it.
---@class Engine.GraphicMesh
---@field vertexCount integer # Read-only.
---@field indexCount integer # Read-only. Three for each triangle.
---@overload fun(): Engine.GraphicMesh
Engine.GraphicMesh = {}

function Engine.GraphicMesh:Clear() end

--- Adds a quad that shows a part of the texture: bottom left, top left, top right, bottom right.
---@param area Engine.Rect
---@param color Engine.Color32
---@param uv Engine.Rect
function Engine.GraphicMesh:AddRect(area, color, uv) end

--- Gives children one size and places them in rows, from the top left.
---@class Engine.GridLayout : Engine.LayoutGroup
---@field cellSize Engine.Vector2
---@field spacing Engine.Vector2 # The gaps between columns and between rows.
---@field columns integer # The number of columns; 0 means as many as fit.
---@field rows integer # When above 0, and `columns` is not: the number of rows. Cells then run down each column.
Engine.GridLayout = {}

--- Shows a sprite, whole or partly filled. Without one it is a plain rectangle of its colour.
---@class Engine.Image : Engine.Graphic
---@field sprite Engine.Sprite?
---@field sliced boolean # Whether the borders of a sprite that has some keep their size, so that only the middle stretches.
---@field fillAmount number # How much of it is shown, from 0 to 1.
---@field fillShape Engine.FillShape
---@field fillReverse boolean # Fills from the right, from the top, or anticlockwise.
---@field fillStartAngle number # Where a radial fill begins, in degrees clockwise from the top.
Engine.Image = {}

--- Gives its rectangle the size of the sprite, a unit for each pixel.
function Engine.Image:SizeToSprite() end

--- A line that the player types into. A press on it, or `Select`, starts the editing. Return, Escape or a press
--- elsewhere ends it.
---@class Engine.InputField : Engine.Control
---@field onChange Engine.ScriptEventOfString # Read-only. Raised with the text whenever that changes, by the player's hand or by a script's.
---@field onEndEdit Engine.ScriptEventOfString # Read-only. Raised with the text when the editing ends, in whatever way.
---@field onSubmit Engine.ScriptEventOfString # Read-only. Raised with the text by Return, after `onEndEdit`. Call `Select` to type on.
---@field text string # Its line. Setting another one puts the caret at the end.
---@field textComponent Engine.Text? # The text that shows the line. Unless another is set, it is the one on the object "Text" below, or else the first that is not the placeholder.
---@field placeholder Engine.Graphic? # Shown while the line is empty. Unless another is set, it is the one on the object "Placeholder" below.
---@field characterLimit integer # How many characters it takes; 0 for no limit.
---@field isPassword boolean # Shows dots in place of the line, and keeps the line off the clipboard.
---@field selectionColor Engine.Color
---@field isFocused boolean # Read-only. Whether it is being edited. Meanwhile `Input.GetAxis` reads 0.
Engine.InputField = {}

--- A component whose settings decide a layout, which is worked out again whenever one of them changes.
---@class Engine.LayoutComponent : Engine.UIComponent
Engine.LayoutComponent = {}

--- Places the active children of its object. It anchors them at its top left corner.
---@class Engine.LayoutGroup : Engine.LayoutComponent
---@field padding Engine.Vector4 # The margins inside its rectangle: left, top, right, bottom.
---@field alignment Engine.Alignment # Where the children go when they do not fill it.
Engine.LayoutGroup = {}

--- Tells a layout group or a content fitter what size its object wants. A negative value says nothing.
---@class Engine.LayoutSize : Engine.LayoutComponent
---@field ignoreLayout boolean # Makes the layout group above leave the object where it is.
---@field minWidth number
---@field minHeight number
---@field preferredWidth number
---@field preferredHeight number
---@field flexibleWidth number # Its share of the width that is left when everything has its preferred one.
---@field flexibleHeight number # Its share of the height that is left when everything has its preferred one.
Engine.LayoutSize = {}

--- Places children one after another in a row or a column.
---@class Engine.LineLayout : Engine.LayoutGroup
---@field spacing number # The gap between neighbours.
---@field controlWidth boolean # Gives each child the width that its components ask for; otherwise it keeps the one that it has.
---@field controlHeight boolean # Gives each child the height that its components ask for; otherwise it keeps the one that it has.
---@field expandWidth boolean # Widens the children to fill its width. This implies `controlWidth`.
---@field expandHeight boolean # Heightens the children to fill its height. This implies `controlHeight`.
Engine.LineLayout = {}

--- Changes the mesh of the graphic on its object at every rebuild. Several run in the order of adding.
---@class Engine.MeshModifier : Engine.UIComponent
Engine.MeshModifier = {}

--- Changes a mesh in place.
---@param mesh Engine.GraphicMesh
function Engine.MeshModifier:ModifyMesh(mesh) end

--- The pointer at the moment of a UI event. The next event reuses it, so copy what you want to keep.
---@class Engine.PointerEvent
---@field position Engine.Vector2 # In pixels from the bottom left of the screen.
---@field delta Engine.Vector2 # The pointer's last move, in pixels. The first move of a drag counts from the press.
---@field pressPosition Engine.Vector2 # Where the button last went down.
---@field wheel Engine.Vector2 # How many notches the wheel turned; away from the player is +y.
---@field camera Engine.Camera? # The camera of the canvas that was last pressed; nil for a canvas that is drawn over the screen.
---@field hit Engine.SceneObject? # The object of the topmost graphic under the pointer, or nil.
---@field dragged Engine.SceneObject? # The object that is being dragged, or nil.
---@overload fun(): Engine.PointerEvent
Engine.PointerEvent = {}

--- Lets the pointer hit the graphics that the canvas on its object draws, while it is enabled. A canvas that
--- overrides sorting needs one of its own; a root canvas takes the pointer without one too.
---@class Engine.PointerRaycaster : Engine.Component
Engine.PointerRaycaster = {}

--- Lets scripts listen to any UI event of its object. Events without a listener pass on to the objects above.
---@class Engine.PointerTrigger : Engine.UIComponent
Engine.PointerTrigger = {}

--- The event of one kind: `trigger:On(Engine.UIEventKind.Drop):AddListener(fn)`.
---@param kind Engine.UIEventKind
---@return Engine.ScriptEventOfPointerEvent
function Engine.PointerTrigger:On(kind) end

--- Shows a texture, such as a downloaded picture or what a camera renders.
---@class Engine.RawImage : Engine.Graphic
---@field texture Engine.Texture?
---@field uvRect Engine.Rect # The part of the texture that is shown, in fractions of its size from the bottom left.
Engine.RawImage = {}

--- Hides whatever of the graphics below its object lies outside its rectangle, from the pointer too.
---@class Engine.RectClip : Engine.UIComponent
Engine.RectClip = {}

--- Places children from left to right.
---@class Engine.RowLayout : Engine.LineLayout
Engine.RowLayout = {}

--- An event that scripts can listen to: `button.onClick:AddListener(fn)`.
---@class Engine.ScriptEvent
---@overload fun(): Engine.ScriptEvent
Engine.ScriptEvent = {}

--- Calls every listener. From a script, the first error of one then reaches the script.
function Engine.ScriptEvent:Invoke() end

---@param listener fun()
function Engine.ScriptEvent:AddListener(listener) end

--- Removes a function, however often it was added.
---@param listener fun()
function Engine.ScriptEvent:RemoveListener(listener) end

function Engine.ScriptEvent:RemoveAllListeners() end

--- Shows and sets how far something is scrolled, as a value from 0 to 1.
---@class Engine.ScrollBar : Engine.TrackControl
---@field size number # The handle's length as a fraction of the track's.
Engine.ScrollBar = {}

--- Lets the player move content that is larger than its viewport by dragging, flicking and the wheel.
---@class Engine.ScrollView : Engine.UIComponent
---@field content Engine.UIRect? # What is scrolled. Unless set, it is an object "Content" below, or else the first child.
---@field viewport Engine.UIRect # The rectangle above the content through which it is seen. Unless set, it is the content's parent.
---@field horizontal boolean # Whether the player can scroll sideways.
---@field vertical boolean # Whether the player can scroll up and down.
---@field elastic boolean # Whether the content can be pulled past its ends, to spring back.
---@field inertia boolean # Whether the content glides on after a drag.
---@field friction number # How quickly a glide slows down: it covers its first speed divided by this.
---@field wheelStep number # How far one notch of the wheel scrolls.
---@field horizontalBar Engine.ScrollBar? # A scroll bar that is kept in step with `horizontalPosition`.
---@field verticalBar Engine.ScrollBar? # A scroll bar that is kept in step with `verticalPosition`; its direction should be Up.
---@field velocity Engine.Vector2 # The content's speed in units per second.
---@field horizontalPosition number # From 0 at the content's left end to 1 at its right.
---@field verticalPosition number # From 0 at the content's bottom to 1 at its top.
---@field onChange Engine.ScriptEventOfVector2 # Read-only. Raised with the horizontal and vertical position, once in a frame in which they have changed.
Engine.ScrollView = {}

--- Lets the player choose a number between two limits.
---@class Engine.Slider : Engine.TrackControl
---@field minValue number
---@field maxValue number
---@field wholeNumbers boolean # Rounds the value.
---@field fill Engine.UIRect? # It covers its parent's rectangle up to the value. Unless set, it is an object "Fill" below.
Engine.Slider = {}

--- A control that a click switches on and off.
---@class Engine.Toggle : Engine.Control
---@field isOn boolean # Setting it to the other value raises `onChange`.
---@field checkmark Engine.Graphic? # The graphic that shows while it is on. Unless set, it is that of an object "Checkmark" below.
---@field group Engine.ToggleGroup? # The group in which only one toggle is on at a time, or nil.
---@field onChange Engine.ScriptEventOfBoolean # Read-only. Raised with the new value.
Engine.Toggle = {}

--- Keeps at most one of the toggles that name it as their group switched on.
---@class Engine.ToggleGroup : Engine.Component
---@field allowSwitchOff boolean # Whether the player can switch off the toggle that is on by clicking it. Scripts always can.
---@field current Engine.Toggle? # Read-only. The toggle that is on, or nil.
Engine.ToggleGroup = {}

--- A control whose number the player sets by moving a handle along a track.
---@class Engine.TrackControl : Engine.Control
---@field value number # Setting it to another number raises `onChange`.
---@field direction Engine.TrackDirection
---@field handle Engine.UIRect? # It travels across its parent's rectangle. Unless set, it is an object "Handle" below.
---@field onChange Engine.ScriptEventOfSingle # Read-only. Raised with the new value.
Engine.TrackControl = {}

--- The way in which the handle of a slider or scroll bar moves as its value grows.
---@enum Engine.TrackDirection
Engine.TrackDirection = {
    Right = 0,
    Left = 1,
    Up = 2,
    Down = 3,
}

--- A component that takes part in the UI: it may react to the pointer, filter hits and ask for a size.
---@class Engine.UIComponent : Engine.Component
---@field rect Engine.UIRect # Read-only. The rectangle of its object.
Engine.UIComponent = {}

--- What the player can do to a UI object.
---@enum Engine.UIEventKind
Engine.UIEventKind = {
    --- The pointer has come over it, or over something below it in the hierarchy.
    PointerEnter = 0,
    PointerLeave = 1,
    Press = 2,
    Release = 3,
    Click = 4,
    DragBegin = 5,
    Drag = 6,
    DragEnd = 7,
    --- Something's drag has ended over it.
    Drop = 8,
    Wheel = 9,
    --- It has become the object that the keyboard goes to.
    Select = 10,
    Deselect = 11,
    --- Return was pressed while it was selected.
    Submit = 12,
    --- Escape was pressed while it was selected.
    Cancel = 13,
}

--- What the pointer and the keyboard have to do with the UI.
---@class Engine.UIInput
---@field pointerIsOverUI boolean # Static. Read-only. Whether the pointer is over a graphic that takes it, or in a press that began on one. Ask this before treating a click as one on the map.
---@field selected Engine.SceneObject? # Static. The object that the keyboard goes to, or nil. A press on a control selects that control.
---@field dragThreshold number # Static. How many pixels a pressed pointer must move before a drag begins; 10 at first.
Engine.UIInput = {}

--- The object of the topmost graphic that takes the pointer at a point of the screen, or nil.
---@param screenPoint Engine.Vector2
---@return Engine.SceneObject?
function Engine.UIInput.ObjectAt(screenPoint) end

--- Gives an event to the components of one object, as if the player had caused it.
---@param target Engine.SceneObject?
---@param kind Engine.UIEventKind
---@param pointer? Engine.PointerEvent
function Engine.UIInput.Send(target, kind, pointer) end

--- The transform of a UI object: a rectangle that is anchored in the rectangle of its parent.
---@class Engine.UIRect : Engine.Transform
---@field anchorMin Engine.Vector2 # The bottom-left anchor, as a fraction of the parent's rectangle.
---@field anchorMax Engine.Vector2 # The top-right anchor, as a fraction of the parent's rectangle.
---@field pivot Engine.Vector2 # The point that it is placed by and turns about, as a fraction of its own rectangle.
---@field anchoredPosition Engine.Vector2 # The offset of the pivot from its place between the anchors.
---@field sizeDelta Engine.Vector2 # How much larger it is than the space between the anchors; with both in one point, its size.
---@field offsetMin Engine.Vector2 # The offset of its bottom-left corner from the bottom-left anchor.
---@field offsetMax Engine.Vector2 # The offset of its top-right corner from the top-right anchor.
---@field rect Engine.Rect # Read-only. The rectangle in its own space, where the pivot is the origin.
Engine.UIRect = {}

--- Gives it this width and height, wherever its anchors are.
---@param size Engine.Vector2
function Engine.UIRect:SetSize(size) end

--- The point of its own space that lies under a point of the screen, as seen through the camera of its canvas; nil
--- for a canvas that is drawn over the screen. Seen edge on, or scaled to nothing, it gives (0, 0).
---@param screenPoint Engine.Vector2
---@param camera Engine.Camera?
---@return Engine.Vector2
function Engine.UIRect:ScreenToLocal(screenPoint, camera) end

--- Works out the layout groups and content fitters now, so that their sizes can be read.
function Engine.UIRect:RebuildLayout() end

--- A typeface that can be drawn at any size. Characters that it lacks come from the fonts of the machine.
---@class Engine.Font : Engine.Asset
---@field builtIn Engine.Font # Static. Read-only. The font of texts that have no other: the machine's sans font.
---@field fontSize integer # Read-only. The size that stands in for a size of 0.
---@field ascent number # Read-only. From the top of a line down to its baseline, at the font's own size.
---@field lineHeight number # Read-only. The height of a line, at the font's own size.
---@field texture Engine.Texture # Read-only. The picture that holds the glyphs in use. It is white, and its bottom-left corner is clear.
Engine.Font = {}

--- Draws characters into the texture ahead of their use, at a size in pixels.
---@param characters string?
---@param size? integer # Default: 0.
---@param style? Engine.FontStyle # Default: 0.
function Engine.Font:RequestCharacters(characters, size, style) end

--- The weight and slant of a text.
---@enum Engine.FontStyle
Engine.FontStyle = {
    Normal = 0,
    Bold = 1,
    Italic = 2,
    BoldItalic = 3,
}

--- What becomes of a line that is wider than its box.
---@enum Engine.HorizontalOverflow
Engine.HorizontalOverflow = {
    --- It goes on in the next line.
    Wrap = 0,
    --- It runs out of the box.
    Overflow = 1,
}

--- Shows a plain text in a UI rectangle.
---@class Engine.Text : Engine.Graphic
---@field text string
---@field font Engine.Font # Its font. Until another is set, and after that one is unloaded, it is the built-in font.
---@field fontSize integer # The size of the font in canvas units, up to 1000.
---@field fontStyle Engine.FontStyle
---@field alignment Engine.Alignment
---@field horizontalOverflow Engine.HorizontalOverflow
---@field verticalOverflow Engine.VerticalOverflow
---@field lineSpacing number # The distance from one line to the next, in line heights.
---@field preferredWidth number # Read-only. The width of its longest line when nothing is wrapped.
---@field preferredHeight number # Read-only. The height of all its lines at its present width.
---@field pixelsPerUnit number # Read-only. How many screen pixels its canvas gives to a unit.
Engine.Text = {}

--- Draws a plain text in the world, facing a viewer who looks along +z. Only a newline breaks a line.
---@class Engine.TextMesh : Engine.Renderer
---@field text string
---@field color Engine.Color
---@field font Engine.Font # Its font. Until another is set, and after that one is unloaded, it is the built-in font.
---@field fontSize integer # The size of the font in pixels, at 100 pixels to the unit. Scale the object to keep a large one small.
---@field fontStyle Engine.FontStyle
---@field alignment Engine.Alignment # Which point of the text lies on its object's position. Its lines are aligned likewise.
---@field lineSpacing number # The distance from one line to the next, in line heights.
Engine.TextMesh = {}

--- What becomes of the lines for which a box is too low.
---@enum Engine.VerticalOverflow
Engine.VerticalOverflow = {
    --- They are left out.
    Truncate = 0,
    --- They run out of the box.
    Overflow = 1,
}

--- A box that moves, turns and scales with its object.
---@class Engine.BoxCollider : Engine.Collider
---@field center Engine.Vector3 # Its middle, in the object's own space.
---@field size Engine.Vector3 # The lengths of its edges, in the object's own space.
Engine.BoxCollider = {}

--- A cylinder with round ends that stands along its object's y axis: the usual shape of a character.
---@class Engine.CapsuleCollider : Engine.RoundCollider
---@field height number # Its length from tip to tip, in the object's own space. It is never shorter than it is wide.
Engine.CapsuleCollider = {}

--- A shape that ray casts and overlap spheres find by its object's layer. It pushes nothing aside.
---@class Engine.Collider : Engine.Component
Engine.Collider = {}

--- The triangles of a mesh, such as the ground's. It is a surface, which rays hit only from the front.
---@class Engine.MeshCollider : Engine.Collider
---@field mesh Engine.Mesh? # The mesh, in the object's own space. Without one it is never found.
Engine.MeshCollider = {}

--- An outline in its object's xy plane, for hit areas and 2D maps. Rays and spheres do not see it.
---@class Engine.PolygonCollider : Engine.Component
---@field points Engine.Vector2[] # The corners in order, either way round, in the object's own space.
Engine.PolygonCollider = {}

--- Whether a point, given by its x and y in the world, lies inside the outline.
---@param point Engine.Vector2
---@return boolean
function Engine.PolygonCollider:Contains(point) end

--- What spheres and capsules have in common. They stay round however unevenly their object is scaled.
---@class Engine.RoundCollider : Engine.Collider
---@field center Engine.Vector3 # Its middle, in the object's own space.
---@field radius number # Its radius, in the object's own space.
Engine.RoundCollider = {}

--- A ball. It grows with the largest of its object's three scales.
---@class Engine.SphereCollider : Engine.RoundCollider
Engine.SphereCollider = {}

--- Lets paths leave the navigation mesh at one point and go on at another, as at a jump or a ladder, while it is
--- enabled. Each end must be within 2 units of the mesh.
---@class Engine.NavConnection : Engine.Component
---@field start Engine.Transform? # The node at which paths enter it.
---@field ["end"] Engine.Transform? # The node at which paths leave it.
---@field twoWay boolean # Whether paths may also go from the end to the start.
Engine.NavConnection = {}

--- Lays a navigation mesh into the world, placed as its object is, while it is enabled. Surfaces whose edges meet
--- are walked as one. Moving or switching one has the whole mesh built anew, so it is not for every frame.
---@class Engine.NavSurface : Engine.Component
---@field mesh Engine.NavigationMesh?
Engine.NavSurface = {}

--- Triangles to walk on, each in an area: a glTF file imported with "kind": "navmesh". A `NavSurface` lays it into
--- the world.
---@class Engine.NavigationMesh : Engine.Asset
Engine.NavigationMesh = {}

--- A value over time, given by keys and the slopes with which it enters and leaves them.
---@class Engine.Curve
---@field preWrap Engine.CurveWrap # How it goes on before the first key.
---@field postWrap Engine.CurveWrap # How it goes on after the last key.
---@field keyCount integer # Read-only.
---@overload fun(): Engine.Curve
Engine.Curve = {}

--- Adds a key. The tangents are the slopes before and after it; an infinite one makes a step.
---@param time number
---@param value number
---@param inTangent? number # Default: 0.
---@param outTangent? number # Default: 0.
function Engine.Curve:AddKey(time, value, inTangent, outTangent) end

--- An independent curve with the same keys and wrap modes.
---@return Engine.Curve
function Engine.Curve:Copy() end

--- The value at a time; 0 for a curve without keys.
---@param time number
---@return number
function Engine.Curve:Evaluate(time) end

--- How a curve goes on beyond its first or last key.
---@enum Engine.CurveWrap
Engine.CurveWrap = {
    --- It keeps the value of the key at that end.
    Clamp = 0,
    --- It starts over.
    Loop = 1,
    --- It runs back and forth.
    PingPong = 2,
}

--- A recorded movement of an object and those below it, for a `ClipPlayer`.
---@class Engine.AnimClip : Engine.Asset
---@field wrapMode Engine.ClipWrap # What happens at its end, unless the player says otherwise. To make a model's clip loop, on all its clones: `player:GetClip("Run").wrapMode = Engine.ClipWrap.Loop`.
---@field length number # Read-only. In seconds, at normal speed.
Engine.AnimClip = {}

--- Plays clips, by name, on its object and those below it. It stands still while it is disabled.
---@class Engine.ClipPlayer : Engine.Component
---@field defaultClip Engine.AnimClip? # The clip that it plays by itself when it starts, unless another is playing by then.
---@field autoPlay boolean # Whether it plays `defaultClip` when it starts.
---@field wrapMode Engine.ClipWrap # Overrides the wrap mode of every clip, the playing one included.
---@field current Engine.PlayState? # Read-only. What it is playing, or nil.
Engine.ClipPlayer = {}

--- Its clip of this name, or nil.
---@param name string?
---@return Engine.AnimClip?
function Engine.ClipPlayer:GetClip(name) end

--- Adds a clip, in place of any other of its name.
---@param clip Engine.AnimClip
function Engine.ClipPlayer:AddClip(clip) end

--- Whether `current` is of this name. A clip that is fading out does not count.
---@param name string
---@return boolean
function Engine.ClipPlayer:IsPlaying(name) end

--- Plays a clip from its beginning in place of all that is playing or queued, blending over to it for so many
--- seconds. Gives nil, and changes nothing, when it has no clip of that name.
---@param name string?
---@param fade? number # Default: 0.
---@return Engine.PlayState?
function Engine.ClipPlayer:Play(name, fade) end

--- As `Play`, but only once what is playing and queued has ended.
---@param name string?
---@param fade? number # Default: 0.
---@return Engine.PlayState?
function Engine.ClipPlayer:PlayQueued(name, fade) end

--- Ends all that is playing and queued. The pose stays as it is.
function Engine.ClipPlayer:Stop() end

--- What happens when a clip reaches its end.
---@enum Engine.ClipWrap
Engine.ClipWrap = {
    --- For a player, whatever the clip says; for a clip, the same as Once.
    Default = 0,
    --- It ends, and the last pose stays.
    Once = 1,
    --- It starts over.
    Loop = 2,
    --- It runs back and forth.
    PingPong = 3,
}

--- Throws out particles around its own +y: sparks, smoke, rain. A `ParticleRenderer` draws them.
---@class Engine.ParticleEmitter : Engine.Component
---@field autoPlay boolean # Whether it plays whenever it becomes active, as an effect from a pool should.
---@field duration number # The seconds of one cycle of emitting.
---@field loop boolean # Whether one cycle follows another.
---@field rate number # Particles a second.
---@field maxParticles integer # While so many are alive, it emits no more.
---@field lifetime number # The seconds that a particle lives.
---@field startSpeed number # In units a second.
---@field startSize number # A new particle's width in world units, whatever the object's scale.
---@field growth number # What a particle's size is multiplied by at the end of its life.
---@field startColor Engine.Color
---@field endColor Engine.Color # The colour at the end of a particle's life.
---@field variation number # By what share a particle's lifetime, speed and size may fall short of the settings, 0 to 1.
---@field spread number # How far from +y a particle may fly, in degrees; 180 is every way.
---@field radius number # How far from the object a particle may be born.
---@field gravity number # The downward acceleration, in units a second squared.
---@field worldSpace boolean # Whether live particles stay behind when the object moves.
---@field isPlaying boolean # Read-only. Whether it is emitting or has live particles, and is not paused.
---@field particleCount integer # Read-only.
Engine.ParticleEmitter = {}

--- Goes on after a pause, or starts emitting if it has stopped.
---@param withChildren? boolean # Default: true.
function Engine.ParticleEmitter:Play(withChildren) end

--- Freezes the emitting and the live particles.
---@param withChildren? boolean # Default: true.
function Engine.ParticleEmitter:Pause(withChildren) end

--- Stops emitting. The live particles finish their lives.
---@param withChildren? boolean # Default: true.
function Engine.ParticleEmitter:Stop(withChildren) end

--- Removes the live particles.
---@param withChildren? boolean # Default: true.
function Engine.ParticleEmitter:Clear(withChildren) end

--- Draws the particles of the emitter on its object, facing the camera. Without a material they are soft dots.
---@class Engine.ParticleRenderer : Engine.Renderer
---@field stretched boolean # Whether a particle is drawn as a streak along its flight.
---@field lengthScale number # A streak's length as a multiple of its width.
---@field velocityScale number # The length that each unit a second of its speed adds to a streak.
Engine.ParticleRenderer = {}

--- One playing of a clip. A routine can yield it to wait for its end.
---@class Engine.PlayState : Engine.Wait
---@field clip Engine.AnimClip # Read-only.
---@field time number # The seconds of the clip that have been played, over all its repeats.
---@field speed number # 1 is the clip's own speed.
Engine.PlayState = {}

--- Draws a mesh that bends with its bones. The graphics device moves the vertices.
---@class Engine.SkinRenderer : Engine.Renderer
---@field mesh Engine.Mesh?
Engine.SkinRenderer = {}

--- Lets the bones below a root bone swing behind its movement and settle again: hair, a tail, a cape.
---@class Engine.SpringBone : Engine.Component
---@field damping number # The share of its speed that a bone loses in each sixtieth of a second, 0 to 1.
---@field elasticity number # How strongly a bone is pulled back to its animated pose, 0 to 1.
---@field stiffness number # How close to its animated pose a bone must stay: 0 lets it swing freely, 1 not at all.
---@field inertia number # The share of the root bone's movement that the others simply go along with, 0 to 1.
---@field root Engine.Transform? # The bone that the swinging ones hang from.
Engine.SpringBone = {}

--- A sound, held as samples from -1 to 1. It never changes.
--- Calling it: Makes a clip of samples. Those of several channels take turns: left, right, left, right.
---@class Engine.AudioClip : Engine.Asset
---@field channels integer # Read-only.
---@field frequency integer # Read-only. The samples a second in each channel.
---@field sampleCount integer # Read-only. The samples in each channel.
---@field length number # Read-only. How long it lasts, in seconds.
---@overload fun(name: string, samples: number[], channels: integer, frequency: integer): Engine.AudioClip
Engine.AudioClip = {}

--- A copy of its samples, the channels taking turns.
---@return number[]
function Engine.AudioClip:GetSamples() end

--- Plays one clip at a time, equally loud wherever it is. Disabling it stops it.
---@class Engine.AudioPlayer : Engine.Component
---@field clip Engine.AudioClip? # What `Play` plays. Setting it stops the player.
---@field loop boolean # Whether the clip starts again at its end, without a gap.
---@field volume number # From 0 for silence to 1 for the clip's own level.
---@field playOnEnable boolean # Whether it plays its clip each time it is enabled, and so when its object appears.
---@field isPlaying boolean # Read-only. True from `Play` to the end of the clip, except while it is paused.
---@field time number # Read-only. How many seconds into the clip it is; 0 when it is stopped or has run out.
Engine.AudioPlayer = {}

--- Plays the clip from its start. Nothing happens without a clip, or while it is disabled.
function Engine.AudioPlayer:Play() end

--- Holds it where it is.
function Engine.AudioPlayer:Pause() end

--- Goes on after `Pause`. A player that was stopped stays silent.
function Engine.AudioPlayer:Resume() end

--- Ends the playing. Unlike after `Pause`, it cannot be resumed.
function Engine.AudioPlayer:Stop() end

--- The game's ear: players are heard only while one is enabled. Where it is makes no difference.
---@class Engine.SoundListener : Engine.Component
Engine.SoundListener = {}

--- An event that hands its listeners a value.
---@class Engine.ScriptEventOfInt32
---@overload fun(): Engine.ScriptEventOfInt32
Engine.ScriptEventOfInt32 = {}

--- Calls every listener. From a script, the first error of one then reaches the script.
---@param value integer
function Engine.ScriptEventOfInt32:Invoke(value) end

---@param listener fun(a: integer)
function Engine.ScriptEventOfInt32:AddListener(listener) end

--- Removes a function, however often it was added.
---@param listener fun(a: integer)
function Engine.ScriptEventOfInt32:RemoveListener(listener) end

function Engine.ScriptEventOfInt32:RemoveAllListeners() end

--- An event that hands its listeners a value.
---@class Engine.ScriptEventOfString
---@overload fun(): Engine.ScriptEventOfString
Engine.ScriptEventOfString = {}

--- Calls every listener. From a script, the first error of one then reaches the script.
---@param value string?
function Engine.ScriptEventOfString:Invoke(value) end

---@param listener fun(a: string)
function Engine.ScriptEventOfString:AddListener(listener) end

--- Removes a function, however often it was added.
---@param listener fun(a: string)
function Engine.ScriptEventOfString:RemoveListener(listener) end

function Engine.ScriptEventOfString:RemoveAllListeners() end

--- An event that hands its listeners a value.
---@class Engine.ScriptEventOfPointerEvent
---@overload fun(): Engine.ScriptEventOfPointerEvent
Engine.ScriptEventOfPointerEvent = {}

--- Calls every listener. From a script, the first error of one then reaches the script.
---@param value Engine.PointerEvent?
function Engine.ScriptEventOfPointerEvent:Invoke(value) end

---@param listener fun(a: Engine.PointerEvent)
function Engine.ScriptEventOfPointerEvent:AddListener(listener) end

--- Removes a function, however often it was added.
---@param listener fun(a: Engine.PointerEvent)
function Engine.ScriptEventOfPointerEvent:RemoveListener(listener) end

function Engine.ScriptEventOfPointerEvent:RemoveAllListeners() end

--- An event that hands its listeners a value.
---@class Engine.ScriptEventOfVector2
---@overload fun(): Engine.ScriptEventOfVector2
Engine.ScriptEventOfVector2 = {}

--- Calls every listener. From a script, the first error of one then reaches the script.
---@param value Engine.Vector2
function Engine.ScriptEventOfVector2:Invoke(value) end

---@param listener fun(a: Engine.Vector2)
function Engine.ScriptEventOfVector2:AddListener(listener) end

--- Removes a function, however often it was added.
---@param listener fun(a: Engine.Vector2)
function Engine.ScriptEventOfVector2:RemoveListener(listener) end

function Engine.ScriptEventOfVector2:RemoveAllListeners() end

--- An event that hands its listeners a value.
---@class Engine.ScriptEventOfBoolean
---@overload fun(): Engine.ScriptEventOfBoolean
Engine.ScriptEventOfBoolean = {}

--- Calls every listener. From a script, the first error of one then reaches the script.
---@param value boolean
function Engine.ScriptEventOfBoolean:Invoke(value) end

---@param listener fun(a: boolean)
function Engine.ScriptEventOfBoolean:AddListener(listener) end

--- Removes a function, however often it was added.
---@param listener fun(a: boolean)
function Engine.ScriptEventOfBoolean:RemoveListener(listener) end

function Engine.ScriptEventOfBoolean:RemoveAllListeners() end

--- An event that hands its listeners a value.
---@class Engine.ScriptEventOfSingle
---@overload fun(): Engine.ScriptEventOfSingle
Engine.ScriptEventOfSingle = {}

--- Calls every listener. From a script, the first error of one then reaches the script.
---@param value number
function Engine.ScriptEventOfSingle:Invoke(value) end

---@param listener fun(a: number)
function Engine.ScriptEventOfSingle:AddListener(listener) end

--- Removes a function, however often it was added.
---@param listener fun(a: number)
function Engine.ScriptEventOfSingle:RemoveListener(listener) end

function Engine.ScriptEventOfSingle:RemoveAllListeners() end

--- Stretches, slants and shifts the picture of the camera on its object, while it is enabled.
---@class Engine.ProjectionShaper : Engine.CameraStep
---@field aspectScale Engine.Vector2 # Stretches the picture about its middle: with (0.5, 1), twice as much fits in sideways.
---@field skew Engine.Vector2 # Slants the picture: how far x moves for each unit of y, and y for each unit of x.
---@field lensShift Engine.Vector2 # Moves the view, in widths and heights of the picture, without turning the camera.
Engine.ProjectionShaper = {}

--- Hands the settings to the camera now. That also happens whenever the camera is about to draw.
function Engine.ProjectionShaper:Apply() end

--- The camera's line of sight through a viewport point, under the present settings.
---@param point Engine.Vector2
---@return Engine.Ray
function Engine.ProjectionShaper:ViewportPointToRay(point) end

Mox = {}

Mox.Asset = {}

--- Loaded content by key: a bundle under its path, an asset under that path, a slash and its name. Every entry has a
--- level by which it can be released; an asset takes the level of its bundle, and goes when its bundle goes.
---@class Mox.Asset.AssetCache : Engine.Component
---@field NORMAL_LEVEL integer # Always 0.
---@field BASE_LEVEL integer # Always 1.
Mox.Asset.AssetCache = {}

--- Whether the key has an entry. An asset has one once it is read or unpacked.
---@param path string
---@return boolean
function Mox.Asset.AssetCache:Has(path) end

--- Whether every key has an entry.
---@param paths string[]
---@return boolean
function Mox.Asset.AssetCache:Has(paths) end

--- The same as Has.
---@param path string
---@return boolean
function Mox.Asset.AssetCache:IsVaild(path) end

--- Whether the key has an entry, and the entry's object.
---@param path string
---@return boolean
---@return Engine.EngineObject? obj
function Mox.Asset.AssetCache:TryGet(path) end

--- The object of a key, read from its loaded bundle if need be; nil when there is none. A key that holds an object
--- of another class is an error. A key that its loaded bundle does not hold is warned of once, together with the
--- nearest names that the bundle does hold; so is one whose bundle is not loaded, with the nearest bundle that is.
---@generic T : Engine.EngineObject
---@param path string
---@param class T
---@return T?
function Mox.Asset.AssetCache:Get(path, class) end

--- A copy of a cached template under a parent, placed as the template is; nil without either.
---@generic T : Engine.EngineObject
---@param path string
---@param parent Engine.Transform?
---@param class T
---@return T?
function Mox.Asset.AssetCache:CloneTo(path, parent, class) end

--- Stores an object at a level. One that it replaces is not unloaded.
---@param path string
---@param obj Engine.EngineObject?
---@param level integer
function Mox.Asset.AssetCache:Set(path, obj, level) end

--- Stores an object at the normal level.
---@param path string
---@param obj Engine.EngineObject?
function Mox.Asset.AssetCache:SetNormal(path, obj) end

--- Stores an object at the default level of its key.
---@param path string
---@param obj Engine.EngineObject?
function Mox.Asset.AssetCache:Set2(path, obj) end

--- Gives every asset of a loaded bundle its entry.
---@param path string
function Mox.Asset.AssetCache:UnPack(path) end

--- The steps of a routine that unpacks a bundle over several frames.
---@param path string
---@return function|thread
function Mox.Asset.AssetCache:UnPackAsync(path) end

--- Logs every entry.
function Mox.Asset.AssetCache:DebugShow() end

--- Logs every entry whose key contains the text.
---@param str string
function Mox.Asset.AssetCache:DebugShow(str) end

--- Sets the level that a bundle gets whenever it is loaded.
---@param path string
---@param level integer
function Mox.Asset.AssetCache:SetDefaultLevel(path, level) end

--- `SetDefaultLevel` for several bundles.
---@param paths string[]
---@param level integer
function Mox.Asset.AssetCache:SetDefaultLevels(paths, level) end

--- Lets a bundle get the normal level again when it is next loaded.
---@param path string
function Mox.Asset.AssetCache:UnSetDefaultLevel(path) end

--- Forgets every default level.
function Mox.Asset.AssetCache:ClearDefaultLevel() end

--- Changes the level of an entry and, for a bundle, of its assets.
---@param path string
---@param level integer
function Mox.Asset.AssetCache:SetLevel(path, level) end

--- `SetLevel` for several entries.
---@param paths string[]
---@param level integer
function Mox.Asset.AssetCache:SetLevels(paths, level) end

--- Changes the level of every entry whose key contains the text.
---@param contains string
---@param level integer
function Mox.Asset.AssetCache:SetLevelByContains(contains, level) end

--- Removes an entry. A bundle is unloaded, and its assets are destroyed.
---@param path string
function Mox.Asset.AssetCache:UnSet(path) end

--- Removes an entry if it has this level.
---@param path string
---@param level integer
function Mox.Asset.AssetCache:UnSet(path, level) end

--- Removes every entry of a level.
---@param level integer
function Mox.Asset.AssetCache:UnSet(level) end

--- Removes every entry of a level whose key contains the text.
---@param contains string
---@param level integer
function Mox.Asset.AssetCache:UnSetByContains(contains, level) end

--- Hands out copies of cached templates and takes them back. One that is given back waits, inactive, under the
--- pool's root until its key is asked for again.
---@class Mox.Asset.AssetPool : Engine.Component
---@field fixShader boolean # Whether the materials of new copies have their shaders looked up again by name.
Mox.Asset.AssetPool = {}

--- Sets where the templates come from.
---@param cache Mox.Asset.AssetCache
function Mox.Asset.AssetPool:SetCache(cache) end

--- Sets the node under which free copies wait.
---@param root Engine.Transform?
function Mox.Asset.AssetPool:SetRoot(root) end

--- An active copy under the pool's root; nil when the template is not loaded.
---@param path string
---@return Engine.SceneObject?
function Mox.Asset.AssetPool:Get(path) end

--- An active copy under a parent; nil when the template is not loaded. A new one is placed as the template is, and a
--- used one keeps its place in the world.
---@param path string
---@param parent Engine.Transform?
---@return Engine.SceneObject?
function Mox.Asset.AssetPool:GetTo(path, parent) end

--- Makes sure that a free copy is at hand, and returns it without taking it.
---@param path string
---@return Engine.SceneObject?
function Mox.Asset.AssetPool:Init(path) end

--- Gives a copy back. An object that is not from the pool is destroyed.
---@param go Engine.SceneObject?
function Mox.Asset.AssetPool:Release(go) end

--- Gives back those of an object's children that are from the pool, then releases the object.
---@param go Engine.SceneObject?
function Mox.Asset.AssetPool:ReleaseWithChild(go) end

--- Destroys it at the end of this frame, or of the frame that is so many seconds of game time away.
---@param delay? number # Default: 0.
function Mox.Asset.AssetPool:Destroy(delay) end

--- Destroys a copy that is from the pool; nothing for nil.
---@param go? Engine.SceneObject
function Mox.Asset.AssetPool:Destroy(go) end

--- Destroys the copy with this id.
---@param id integer
function Mox.Asset.AssetPool:Destroy(id) end

--- Destroys every copy, those in use too.
function Mox.Asset.AssetPool:ClearAll() end

--- The game's asset cache. A key is a bundle's path, such as "ui/main.vesk", or that and an asset's name, such as
--- "ui/main.vesk/Icon". The getters give nil when the bundle is not loaded or has no such asset, and a warning says
--- so once for the key: with the nearest names that a loaded bundle holds, or the nearest bundle that is loaded.
---@class Mox.Asset.CacheManager : Mox.Asset.AssetCache
---@field Instance Mox.Asset.CacheManager # Static. Read-only.
Mox.Asset.CacheManager = {}

--- The object of a key, as the given class.
---@generic T : Engine.EngineObject
---@param path string
---@param class T
---@return T?
function Mox.Asset.CacheManager.GetByType(path, class) end

--- A new copy of the template or material of a key.
---@generic T : Engine.EngineObject
---@param path string
---@param class T
---@return T?
function Mox.Asset.CacheManager.CloneByType(path, class) end

--- The list of bundles, whose key is "manifest.ve/Manifest".
---@param path string
---@return Engine.BundleManifest?
function Mox.Asset.CacheManager.GetManifest(path) end

--- A loaded bundle.
---@param path string
---@return Engine.Bundle?
function Mox.Asset.CacheManager.GetAB(path) end

--- A template. It is in no scene; CloneGO makes an object of it.
---@param path string
---@return Engine.SceneObject?
function Mox.Asset.CacheManager.GetGO(path) end

---@param path string
---@return Engine.Sprite?
function Mox.Asset.CacheManager.GetSprite(path) end

--- A material that all its users share; CloneMaterial gives one to change.
---@param path string
---@return Engine.Material?
function Mox.Asset.CacheManager.GetMaterial(path) end

---@param path string
---@return Engine.AnimClip?
function Mox.Asset.CacheManager.GetAnimClip(path) end

---@param path string
---@return Engine.Shader?
function Mox.Asset.CacheManager.GetShader(path) end

---@param path string
---@return Engine.Font?
function Mox.Asset.CacheManager.GetFont(path) end

---@param path string
---@return Engine.AudioClip?
function Mox.Asset.CacheManager.GetAudioClip(path) end

---@param path string
---@return Engine.TextData?
function Mox.Asset.CacheManager.GetText(path) end

--- A new object at the top of the scene, copied from a template.
---@param path string
---@return Engine.SceneObject?
function Mox.Asset.CacheManager.CloneGO(path) end

--- A new material, copied from a cached one.
---@param path string
---@return Engine.Material?
function Mox.Asset.CacheManager.CloneMaterial(path) end

--- Gives every asset of a loaded bundle its entry.
---@param path string
function Mox.Asset.CacheManager.UnPackAB(path) end

--- The same as UnPackAB, spread over the next frames.
---@param path string
function Mox.Asset.CacheManager.UnPackABAsync(path) end

--- Compiles the shaders that a .shaders.json asset lists, so that their first use is not slow.
---@param path string
function Mox.Asset.CacheManager.WarmUpSVC(path) end

--- Changes the level of an entry and, for a bundle, of its assets.
---@param path string
---@param level integer
function Mox.Asset.CacheManager.SetLev(path, level) end

--- `SetLev` for several entries.
---@param paths string[]
---@param level integer
function Mox.Asset.CacheManager.SetLevs(paths, level) end

--- Changes the level of every entry whose key contains the text.
---@param contains string
---@param level integer
function Mox.Asset.CacheManager.SetLevByContains(contains, level) end

--- Sets the level that a bundle gets whenever it is loaded.
---@param path string
---@param level integer
function Mox.Asset.CacheManager.SetDefLev(path, level) end

--- `SetDefLev` for several bundles.
---@param paths string[]
---@param level integer
function Mox.Asset.CacheManager.SetDefLevs(paths, level) end

--- Forgets every level that `SetDefLev` has set.
function Mox.Asset.CacheManager.ClearDefLevs() end

--- Stores any object under a key, at a level.
---@param path string
---@param obj Engine.EngineObject?
---@param level integer
function Mox.Asset.CacheManager.SetObj(path, obj, level) end

--- Removes an entry. A bundle is unloaded, and its assets are destroyed.
---@param path string
function Mox.Asset.CacheManager.UnSetObj(path) end

--- Removes every entry of a level.
---@param level integer
function Mox.Asset.CacheManager.UnSetByLevel(level) end

--- Whether the key has an entry. An asset has one once it is read or unpacked.
---@param path string
---@return boolean
function Mox.Asset.CacheManager.HasObj(path) end

--- Logs every entry.
function Mox.Asset.CacheManager.Debug() end

--- Places an object from the pool, and gives it back when this component is destroyed.
---@class Mox.Asset.PoolGOClr : Engine.Component
Mox.Asset.PoolGOClr = {}

--- Places the object at an offset from a parent and turns it as the parent is turned: with `world` only once,
--- otherwise as its child. It is given back after `destroy` seconds, if that is above 0.
---@param parent Engine.Transform?
---@param world boolean
---@param offset Engine.Vector3
---@param destroy number
function Mox.Asset.PoolGOClr:Init(parent, world, offset, destroy) end

--- Places the object in the world. It is given back after `destroy` seconds, if that is above 0.
---@param worldPos Engine.Vector3
---@param eulerAngles Engine.Vector3
---@param destroy number
function Mox.Asset.PoolGOClr:Init2(worldPos, eulerAngles, destroy) end

--- Destroys it at the end of this frame, or of the frame that is so many seconds of game time away.
---@param delay? number # Default: 0.
function Mox.Asset.PoolGOClr:Destroy(delay) end

--- Gives the object back now.
function Mox.Asset.PoolGOClr:Destroy() end

--- Adds a component that is destroyed when the object is given back.
---@param type table
---@return Engine.Component
function Mox.Asset.PoolGOClr:AddCP(type) end

--- The game's pool of objects, by the cache keys of their templates.
---@class Mox.Asset.PoolManager : Mox.Asset.AssetPool
---@field Instance Mox.Asset.PoolManager # Static. Read-only.
Mox.Asset.PoolManager = {}

--- Sets whether the materials of new copies have their shaders looked up again by name.
---@param b boolean
function Mox.Asset.PoolManager.SetFixShader(b) end

--- Whether the cache has an entry for the key.
---@param path string
---@return boolean
function Mox.Asset.PoolManager.HasPath(path) end

--- Whether the cache has an entry for every key.
---@param paths string[]
---@return boolean
function Mox.Asset.PoolManager.HasPaths(paths) end

--- An active copy under the pool's root; nil when the template is not loaded.
---@param path string
---@return Engine.SceneObject?
function Mox.Asset.PoolManager.GetGO(path) end

--- An active copy under a parent; nil when the template is not loaded.
---@param path string
---@param parent Engine.Transform?
---@return Engine.SceneObject?
function Mox.Asset.PoolManager.GetGOTo(path, parent) end

--- Takes a copy and gives it a controller, which places it as PoolGOClr.Init does and gives it back after `destroy`
--- seconds. With `fixShader` its shaders are found anew, as EngineHelper.ShaderDeepFix does.
---@param path string
---@param parent Engine.Transform?
---@param world boolean
---@param offset Engine.Vector3
---@param destroy number
---@param fixShader? boolean # Default: false.
---@return Mox.Asset.PoolGOClr?
function Mox.Asset.PoolManager.GetClr(path, parent, world, offset, destroy, fixShader) end

--- The same as GetClr, for a place in the world.
---@param path string
---@param worldPos Engine.Vector3
---@param eulerAngles Engine.Vector3
---@param destroy number
---@param fixShader? boolean # Default: false.
---@return Mox.Asset.PoolGOClr?
function Mox.Asset.PoolManager.GetClr2(path, worldPos, eulerAngles, destroy, fixShader) end

--- Gives a copy back. An object that is not from the pool is destroyed.
---@param go Engine.SceneObject?
function Mox.Asset.PoolManager.ReleaseGO(go) end

--- Gives back those of an object's children that are from the pool, then releases the object.
---@param go Engine.SceneObject?
function Mox.Asset.PoolManager.ReleaseGOWithChild(go) end

--- Destroys every copy, those in use too.
function Mox.Asset.PoolManager.Clear() end

Mox.Audio = {}

--- A channel: it plays one clip at a time, with the volume and the switch of its type.
---@class Mox.Audio.AudioClr : Engine.Component
---@field type Mox.Audio.AudioType # Read-only.
---@field enable boolean # False pauses it and true resumes it. Any change of the manager's settings overwrites this.
---@field volume number # From 0 to 1. It can be set from the first play on, and holds until the manager's settings change.
---@field length number # Read-only. The seconds that its clip lasts; 0 without one.
---@field clip Engine.AudioClip? # Read-only. The clip that it was last given, or nil.
---@field isPlaying boolean # Read-only.
Mox.Audio.AudioClr = {}

--- Adds a new channel of a type to an object.
---@param owner Engine.SceneObject
---@param type Mox.Audio.AudioType
---@return Mox.Audio.AudioClr
function Mox.Audio.AudioClr.Create(owner, type) end

--- Plays a clip in place of the last; nil changes nothing. While the channel or its type is off, music waits for it
--- to be switched on, and sounds and voices are dropped.
---@param clip Engine.AudioClip?
---@param loop boolean
function Mox.Audio.AudioClr:PlayClip(clip, loop) end

--- Plays the clip that the cache has under a key. If it has none, nothing changes.
---@param path string
---@param loop boolean
function Mox.Audio.AudioClr:PlayPath(path, loop) end

function Mox.Audio.AudioClr:Stop() end

--- Stops and destroys the channel now or, given a delay, after so many seconds of game time.
---@param delay? number # Default: 0.
function Mox.Audio.AudioClr:Destroy(delay) end

--- Destroys the channel after so many seconds of game time.
---@param seconds number
function Mox.Audio.AudioClr:DestroyDelay(seconds) end

--- Plays music, sounds and voices, each type with its own volume and switch. Every run starts with all of them on at
--- full volume.
---@class Mox.Audio.AudioManager : Engine.Component
---@field Instance Mox.Audio.AudioManager # Static. Read-only. The one that was created last; nil once any of them has been destroyed.
Mox.Audio.AudioManager = {}

--- Switches a type on or off. What is playing is paused, and goes on when it is switched on again.
---@param type Mox.Audio.AudioType
---@param on boolean
function Mox.Audio.AudioManager.SetEnabled(type, on) end

--- Sets the volume of a type, held to 0..1, for what is playing too.
---@param type Mox.Audio.AudioType
---@param volume number
function Mox.Audio.AudioManager.SetVolume(type, volume) end

---@param type Mox.Audio.AudioType
---@return boolean
function Mox.Audio.AudioManager.GetEnabled(type) end

---@param type Mox.Audio.AudioType
---@return number
function Mox.Audio.AudioManager.GetVolume(type) end

--- Loops a piece of music in place of the last. Its bundle, see GetMusicABPath, must be loaded.
---@param id integer
function Mox.Audio.AudioManager.PlayMusic(id) end

--- Plays a clip once, in place of the last voice.
---@param clip Engine.AudioClip?
function Mox.Audio.AudioManager.PlayVoice(clip) end

--- Plays a sound once, over whatever else plays. Its bundle, see GetSoundABPath, must be loaded; a warning says so
--- the first time that a sound is not to be had.
---@param id integer
function Mox.Audio.AudioManager.PlayTempSound(id) end

--- Plays a clip once, over whatever else plays, with the volume and switch of a type. It is heard in full whatever
--- the time scale, and its channel goes when it has been.
---@param type Mox.Audio.AudioType
---@param clip Engine.AudioClip?
function Mox.Audio.AudioManager.PlayClip(type, clip) end

--- The bundle to load before PlayMusic: "audio/music/ID.vesk".
---@param id integer
---@return string
function Mox.Audio.AudioManager.GetMusicABPath(id) end

--- The bundle to load before PlayTempSound: "audio/sound/ID.vesk".
---@param id integer
---@return string
function Mox.Audio.AudioManager.GetSoundABPath(id) end

--- The kinds of sound that have a volume and a switch of their own.
---@enum Mox.Audio.AudioType
Mox.Audio.AudioType = {
    Music = 0,
    Sound = 1,
    Voice = 2,
}

--- Records short clips from the microphone, and turns clips into few bytes and back. To record, add it to an object.
---@class Mox.Audio.AudioRecord : Engine.Component
---@field RECORD_SEC integer # Always 20. The most seconds that a recording can last.
---@field RECORD_FREQUENCY integer # Always 8000. The samples a second of every recording.
---@field Instance Mox.Audio.AudioRecord? # Static. Read-only.
---@field IsRecording boolean # Static. Read-only. True from a successful Begin until End, also once the time has run out.
Mox.Audio.AudioRecord = {}

--- Starts to record for at most so many seconds, held to 1..20. False if there is no free microphone.
---@param seconds number
---@return boolean
function Mox.Audio.AudioRecord.Begin(seconds) end

--- Stops, and returns what was recorded. It is an error if that is nothing at all.
---@return Engine.AudioClip
function Mox.Audio.AudioRecord.End() end

--- Packs a clip's samples, a byte each and gzipped. Its rate and its channels are not kept.
---@param clip Engine.AudioClip
---@return string
function Mox.Audio.AudioRecord.AudioClipToBytes(clip) end

--- Unpacks such bytes into a mono clip of 8000 samples a second, multiplying each sample by the gain. Bytes that
--- hold no clip are an error, and so are those of a clip longer than 25 seconds, which no recording is.
---@param bytes string
---@param gain number
---@return Engine.AudioClip
function Mox.Audio.AudioRecord.BytesToAudioClip(bytes, gain) end

Mox.Base = {}

--- Spreads work over frames: it runs queued functions a few at a time, on the game clock.
---@class Mox.Base.FrameAction : Engine.Component
---@field interval number # The least game time between two batches, in seconds.
---@field times integer # The most functions that one batch runs.
Mox.Base.FrameAction = {}

--- The queue of an object, added now if it has none.
---@param go Engine.SceneObject
---@return Mox.Base.FrameAction
function Mox.Base.FrameAction.Get(go) end

--- `Get` for a node's object.
---@param node Engine.Transform
---@return Mox.Base.FrameAction
function Mox.Base.FrameAction.GetByT(node) end

--- `Get` for a component's object.
---@param component Engine.Component
---@return Mox.Base.FrameAction
function Mox.Base.FrameAction.GetByC(component) end

--- Queues a function. An error in it is logged, and costs no other function its turn.
---@param action (fun())?
function Mox.Base.FrameAction:Add(action) end

--- Drops the functions that are waiting.
function Mox.Base.FrameAction:Clear() end

--- Starts a routine that is resumed once a frame, and ends with this component at the latest. Its first step runs
--- inside this call, and raises its error here; the error of a later step is logged.
---@param routine function|thread
---@return Engine.Routine
function Mox.Base.FrameAction:BeginRoutine(routine) end

--- Stops a routine that `BeginRoutine` has started.
---@param routine Engine.Routine
function Mox.Base.FrameAction:EndRoutine(routine) end

--- Runs a function as soon as an object is active.
---@class Mox.Base.GOActiveAction : Engine.Component
Mox.Base.GOActiveAction = {}

--- Runs a function now if the object is active in the hierarchy, and otherwise when it becomes so. Only the last
--- function that waits for an object runs.
---@param go Engine.SceneObject?
---@param action (fun())?
function Mox.Base.GOActiveAction.Do(go, action) end

--- Hands each distinct error of the log to a script, once: to report it to a server, for instance.
---@class Mox.Base.LogCache
---@field max integer # Static. After one more than so many errors, it is silent until the next `Begin`.
---@field onError (fun(a: string))? # Static. Write-only. Gets "Error message:trace" or "Exception message:trace".
Mox.Base.LogCache = {}

--- Starts listening, and forgets the errors seen so far.
function Mox.Base.LogCache.Begin() end

--- Stops listening.
function Mox.Base.LogCache.End() end

--- The game server's clock. Timestamps are whole seconds since 1970 in UTC; dates and times of day are those of the
--- server's zone. All but `Now` and `LocalTimestamp` need `Init` first.
---@class Mox.Base.STHelper
---@field Now integer # Static. Read-only. The server's time; before `Init`, the device's.
---@field LocalTimestamp integer # Static. Read-only. The time by the device's clock.
---@field Today integer # Static. Read-only. The midnight with which today began.
---@field Yesterday integer # Static. Read-only. The midnight with which yesterday began.
---@field Tomorrow integer # Static. Read-only. The midnight with which tomorrow begins.
---@field NowTime integer[] # Static. Read-only. The time of day as {hour, minute, second}.
Mox.Base.STHelper = {}

--- Sets the clock. The zone is in seconds ahead of UTC: 28800 for UTC+8. A timestamp outside the 32-bit ones is an
--- error, and so is any later result of the clock that would lie beyond them.
---@param timestamp integer
---@param timezone integer
function Mox.Base.STHelper.Init(timestamp, timezone) end

--- The timestamp of a date and time. One that does not exist is an error, and so is one outside the timestamps,
--- which run from 1901-12-13 20:45:52 to 2038-01-19 03:14:07 in UTC.
---@param year integer
---@param month integer
---@param day integer
---@param hour integer
---@param minute integer
---@param second integer
---@return integer
function Mox.Base.STHelper.ToTimestamp(year, month, day, hour, minute, second) end

--- The timestamp of a time of day, today.
---@param hour integer
---@param minute integer
---@param second integer
---@return integer
function Mox.Base.STHelper.ToTimestampFromTime(hour, minute, second) end

--- A timestamp as {year, month, day, hour, minute, second}.
---@param t integer
---@return integer[]
function Mox.Base.STHelper.ToDateTime(t) end

--- The midnight with which a timestamp's day began.
---@param t integer
---@return integer
function Mox.Base.STHelper.ToToday(t) end

--- The day of the week, from 0 for Sunday to 6 for Saturday.
---@param t integer
---@return integer
function Mox.Base.STHelper.ToDayOfWeek(t) end

--- Short cuts over the engine: making, finding, activating and destroying objects, and small sums.
---@class Mox.Base.EngineHelper
---@overload fun(): Mox.Base.EngineHelper
Mox.Base.EngineHelper = {}

--- Sets an object's own switch; nothing for nil.
---@param go Engine.SceneObject?
---@param b boolean
function Mox.Base.EngineHelper.SetActive(go, b) end

--- `SetActive` for the object of a component or node.
---@param component Engine.Component?
---@param b boolean
function Mox.Base.EngineHelper.SetActiveByC(component, b) end

--- `SetActive` for the child at an index (from 0), if there is one.
---@param root Engine.Transform?
---@param index integer
---@param b boolean
function Mox.Base.EngineHelper.SetActiveByIndex(root, index, b) end

--- Turns each child on or off by its bit of a mask. Child 32 follows bit 0 again.
---@param root Engine.Transform
---@param mask integer
function Mox.Base.EngineHelper.SetActiveByMask(root, mask) end

--- `SetActive` for the node at a path, if there is one.
---@param root Engine.Transform?
---@param path string
---@param b boolean
function Mox.Base.EngineHelper.SetActiveByPath(root, path, b) end

--- `SetActive` for the nodes with a tag. Inactive ones are not looked at.
---@param root Engine.Transform
---@param tag string
---@param b boolean
function Mox.Base.EngineHelper.SetActiveByTag(root, tag, b) end

--- Whether the own switch of any direct child is on.
---@param node Engine.Transform
---@return boolean
function Mox.Base.EngineHelper.GetAnyChildrenActive(node) end

--- Whether the switches of a node and of all above it are on; true for nil.
---@param node Engine.Transform?
---@return boolean
function Mox.Base.EngineHelper.IsRealActive(node) end

--- Plays a clip on the first clip player under a node, and calls back once when it has ended.
---@param root Engine.Transform?
---@param name string
---@param onEnd (fun())?
function Mox.Base.EngineHelper.PlayAnimWithEnd(root, name, onEnd) end

--- Plays a clip on the first clip player under a node. A clip that is already playing just goes on.
---@param root Engine.Transform?
---@param anim string
function Mox.Base.EngineHelper.PlayAnim(root, anim) end

--- As `PlayAnim`, and makes the player loop its clips from now on.
---@param root Engine.Transform?
---@param anim string
function Mox.Base.EngineHelper.PlayAnimLoop(root, anim) end

--- As `PlayAnim`, on every clip player under a node.
---@param root Engine.Transform?
---@param anim string
function Mox.Base.EngineHelper.PlayAllAnim(root, anim) end

--- Whether the first clip player under a node has a clip of this name.
---@param root Engine.Transform?
---@param name string
---@return boolean
function Mox.Base.EngineHelper.HasAnim(root, name) end

--- Adds a clip, under its own name, to the first clip player under a node.
---@param root Engine.Transform?
---@param clip Engine.AnimClip?
function Mox.Base.EngineHelper.AddAnim(root, clip) end

--- Restarts the first particle emitter under a node from no particles.
---@param root Engine.Transform?
---@param withChildren boolean
function Mox.Base.EngineHelper.PlayPS(root, withChildren) end

--- Freezes the first particle emitter under a node.
---@param root Engine.Transform?
---@param withChildren boolean
function Mox.Base.EngineHelper.PausePS(root, withChildren) end

--- Stops the first particle emitter under a node. Its live particles finish, unless they are cleared.
---@param root Engine.Transform?
---@param withChildren boolean
---@param andClear boolean
function Mox.Base.EngineHelper.StopPS(root, withChildren, andClear) end

--- Removes the live particles of the first emitter under a node.
---@param root Engine.Transform?
---@param withChildren boolean
function Mox.Base.EngineHelper.ClearPS(root, withChildren) end

--- A new empty object under a parent, or at the top for nil.
---@param parent Engine.Transform?
---@param name string
---@return Engine.SceneObject
function Mox.Base.EngineHelper.CreateGO(parent, name) end

--- The same as `CreateGO`: a new object is at its parent's origin already.
---@param parent Engine.Transform?
---@param name string
---@return Engine.SceneObject
function Mox.Base.EngineHelper.CreateAndInitGO(parent, name) end

--- `InitTransform` for an object; nothing for nil.
---@param go Engine.SceneObject?
---@param parent Engine.Transform?
function Mox.Base.EngineHelper.InitGO(go, parent) end

--- The object at this path under a parent, or else a new child of that name.
---@param parent Engine.Transform
---@param name string
---@return Engine.SceneObject
function Mox.Base.EngineHelper.CreateSingleGO(parent, name) end

--- `CreateGOFromTemplate` of the object at a path under the root.
---@param root Engine.Transform
---@param path string
---@return Engine.SceneObject
function Mox.Base.EngineHelper.CreateGOFromPath(root, path) end

--- An active clone beside the original.
---@param template Engine.SceneObject
---@return Engine.SceneObject
function Mox.Base.EngineHelper.CreateGOFromTemplate(template) end

--- An active clone under the root.
---@param template Engine.SceneObject
---@param root Engine.Transform?
---@return Engine.SceneObject
function Mox.Base.EngineHelper.CreateGOFromTemplate2(template, root) end

--- An object's first component of a class, added now if there is none; nil for nil.
---@generic T : Engine.Component
---@param go Engine.SceneObject?
---@param class T
---@return T?
function Mox.Base.EngineHelper.CreateSingleComponent(go, class) end

--- Puts a node at its parent's origin, unturned. A nil parent leaves it the one it has.
---@param node Engine.Transform
---@param parent Engine.Transform?
function Mox.Base.EngineHelper.InitTransform(node, parent) end

--- Puts a node at a local position, unturned. A nil parent leaves it the one it has.
---@param node Engine.Transform
---@param parent Engine.Transform?
---@param localPosition Engine.Vector3
function Mox.Base.EngineHelper.InitTransform2(node, parent, localPosition) end

--- Sets a node's whole local placement. A nil parent leaves it the one it has.
---@param node Engine.Transform
---@param parent Engine.Transform?
---@param localPosition Engine.Vector3
---@param localEulerAngles Engine.Vector3
---@param localScale Engine.Vector3
function Mox.Base.EngineHelper.InitTransform3(node, parent, localPosition, localEulerAngles, localScale) end

--- "Android", "iOS", "WindowsEditor", "OSXEditor" or "WindowsPlayer".
---@return string
function Mox.Base.EngineHelper.GetRunPlatform() end

--- Goes full screen at this width, keeping the present proportions.
---@param width integer
function Mox.Base.EngineHelper.SetResolution(width) end

--- Frees the built-in resources, textures and meshes that nothing uses any more. What Lua has dropped counts as used
--- until its collector has run. Bundles stay loaded until their cache entries go.
function Mox.Base.EngineHelper.UnLoadAsset() end

--- The sprite at a path in Data/Resources, without extension, or nil.
---@param path string
---@return Engine.Sprite?
function Mox.Base.EngineHelper.ResLoadSprite(path) end

--- The font at a path in Data/Resources, without extension, or nil.
---@param path string
---@return Engine.Font?
function Mox.Base.EngineHelper.ResLoadFont(path) end

--- The template at a path in Data/Resources, without extension, or nil.
---@param path string
---@return Engine.SceneObject?
function Mox.Base.EngineHelper.ResLoadGO(path) end

--- Runs the framework's garbage collector; Lua's is run by collectgarbage.
function Mox.Base.EngineHelper.GCCollect() end

--- Whether an object is nil or destroyed.
---@param go Engine.SceneObject?
---@return boolean
function Mox.Base.EngineHelper.IsNullGO(go) end

--- Whether a component is nil or destroyed.
---@param component Engine.Component?
---@return boolean
function Mox.Base.EngineHelper.IsNullC(component) end

--- The id of a component's object; 0 for nil.
---@param component Engine.Component?
---@return integer
function Mox.Base.EngineHelper.GetGOIDByC(component) end

--- Splits a text into its UTF-16 characters.
---@param text string
---@return string[]
function Mox.Base.EngineHelper.StrSplitFont(text) end

--- Turns spaces into no-break spaces, so that a text does not wrap at them.
---@param text string?
---@return string
function Mox.Base.EngineHelper.ReplaceTextSpace(text) end

--- Destroys, at the end of the frame, the first component of the class with this plain or dotted name.
---@param node Engine.Transform?
---@param component string
function Mox.Base.EngineHelper.DestroyComponent(node, component) end

--- Destroys every child at the end of the frame.
---@param node Engine.Transform
function Mox.Base.EngineHelper.DestroyChildren(node) end

--- Destroys every child before the call returns.
---@param node Engine.Transform
function Mox.Base.EngineHelper.DestroyImmediateChildren(node) end

--- Destroys, at the end of the frame, the children whose own switch is on.
---@param node Engine.Transform?
function Mox.Base.EngineHelper.DestroyActiveChildren(node) end

--- Destroys, at the end of the frame, the child at an index (from 0) and all after it.
---@param node Engine.Transform?
---@param index integer
function Mox.Base.EngineHelper.DestroyChildrenAfterIndex(node, index) end

--- Destroys the last child at the end of the frame, if its own switch is on.
---@param node Engine.Transform
function Mox.Base.EngineHelper.DestroyActiveChildrenAtLast(node) end

--- The first object of this name at the top of the loaded scene, active or not, or nil.
---@param name string
---@return Engine.SceneObject?
function Mox.Base.EngineHelper.FindRootGO(name) end

--- The node at a path under the top object of that name, or nil. No path means that object itself.
---@param root string
---@param path string?
---@return Engine.Transform?
function Mox.Base.EngineHelper.FindTransformFromRoot(root, path) end

--- The object of `FindTransformFromRoot`.
---@param root string
---@param path string?
---@return Engine.SceneObject?
function Mox.Base.EngineHelper.FindObjectFromRoot(root, path) end

--- The node at a path such as "Panel/Title", active or not, or nil.
---@param root Engine.Transform
---@param path string
---@return Engine.Transform?
function Mox.Base.EngineHelper.FindTransform(root, path) end

---@param root Engine.Transform
---@param path string
---@return boolean
function Mox.Base.EngineHelper.HasTransform(root, path) end

--- The first node of this name at any depth, the root included, or nil.
---@param root Engine.Transform
---@param name string
---@return Engine.Transform?
function Mox.Base.EngineHelper.SearchTransform(root, name) end

--- The first active node of this name anywhere, or nil.
---@param name string
---@return Engine.Transform?
function Mox.Base.EngineHelper.FindTransformByName(name) end

--- The first active node with this tag anywhere, or nil.
---@param tag string
---@return Engine.Transform?
function Mox.Base.EngineHelper.FindTransformByTag(tag) end

--- Goes down so many first children, or as far as there are any. A negative depth has no limit.
---@param root Engine.Transform
---@param deep integer
---@return Engine.Transform
function Mox.Base.EngineHelper.FindTransformByDeep(root, deep) end

--- The sibling before a node, or nil.
---@param node Engine.Transform
---@return Engine.Transform?
function Mox.Base.EngineHelper.PrefTransform(node) end

--- The sibling after a node, or nil.
---@param node Engine.Transform
---@return Engine.Transform?
function Mox.Base.EngineHelper.NextTransform(node) end

--- The parent of an object; nil for nil.
---@param go Engine.SceneObject?
---@return Engine.Transform?
function Mox.Base.EngineHelper.GetGOParentTF(go) end

--- The path that leads from the root to the target; empty when the target is not below it.
---@param root Engine.Transform
---@param target Engine.Transform?
---@return string
function Mox.Base.EngineHelper.ToTransformPath(root, target) end

--- The path from r down to t, after a prefix and a slash; empty when t is not below r.
---@param r Engine.Transform
---@param t Engine.Transform?
---@param path string
---@return string
function Mox.Base.EngineHelper.ToTransformPath(r, t, path) end

--- The path of a node from the top of the scene; empty for nil.
---@param node Engine.Transform?
---@return string
function Mox.Base.EngineHelper.GetTransformPath(node) end

--- The mask of the named layers. Their bits are added, so name each once; an unknown name is bit 31.
---@param ... string
---@return integer
function Mox.Base.EngineHelper.GetMask(...) end

--- The mask of all but the named layers.
---@param ... string
---@return integer
function Mox.Base.EngineHelper.GetNotMask(...) end

--- Moves an object and all below it, active or not, to a layer.
---@param go Engine.SceneObject
---@param layer integer
function Mox.Base.EngineHelper.SetGOLayerInChildren(go, layer) end

--- Moves the active objects that have a renderer, from this one down, to a layer.
---@param go Engine.SceneObject
---@param layer integer
function Mox.Base.EngineHelper.SetRenderLayerInChildren(go, layer) end

--- Moves the objects that have a renderer, active or not, to a layer, except those on the layers of a mask.
---@param go Engine.SceneObject
---@param layer integer
---@param mask integer
function Mox.Base.EngineHelper.SetRenderLayerInChildren(go, layer, mask) end

--- Moves the objects that have a renderer, active or not, from one layer to another.
---@param go Engine.SceneObject
---@param srcLayer integer
---@param tarLayer integer
function Mox.Base.EngineHelper.ReplaceRenderLayer(go, srcLayer, tarLayer) end

--- Sets the layers that a node's light shines on; nothing for nil, or for a node without a light.
---@param node Engine.Transform?
---@param mask integer
function Mox.Base.EngineHelper.SetLightMask(node, mask) end

--- The angle between two vectors in degrees, positive when the turn is counter-clockwise.
---@param from Engine.Vector2
---@param to Engine.Vector2
---@return number
function Mox.Base.EngineHelper.Vector2UIAngle(from, to) end

--- The angle between two vectors in degrees, positive when the turn is clockwise.
---@param from Engine.Vector2
---@param to Engine.Vector2
---@return number
function Mox.Base.EngineHelper.Vector2WorldAngle(from, to) end

--- A vector turned counter-clockwise by so many degrees.
---@param a Engine.Vector2
---@param angle number
---@return Engine.Vector2
function Mox.Base.EngineHelper.Vector2Rotate(a, angle) end

--- Multiplies component by component.
---@param a Engine.Vector2
---@param b Engine.Vector2
---@return Engine.Vector2
function Mox.Base.EngineHelper.Vector2Multiply(a, b) end

--- Divides component by component.
---@param a Engine.Vector2
---@param b Engine.Vector2
---@return Engine.Vector2
function Mox.Base.EngineHelper.Vector2Divide(a, b) end

--- Multiplies component by component.
---@param a Engine.Vector3
---@param b Engine.Vector3
---@return Engine.Vector3
function Mox.Base.EngineHelper.Vector3Multiply(a, b) end

--- Divides component by component.
---@param a Engine.Vector3
---@param b Engine.Vector3
---@return Engine.Vector3
function Mox.Base.EngineHelper.Vector3Divide(a, b) end

--- The vector with the sign of each component dropped.
---@param a Engine.Vector3
---@return Engine.Vector3
function Mox.Base.EngineHelper.Vector3ABS(a) end

--- Where a value lies between min and max, from 0 to 1.
---@param min number
---@param max number
---@param val number
---@return number
function Mox.Base.EngineHelper.ToFloatLerpT(min, max, val) end

--- `ToFloatLerpT` for each component.
---@param min Engine.Vector2
---@param max Engine.Vector2
---@param val Engine.Vector2
---@return Engine.Vector2
function Mox.Base.EngineHelper.ToV2LerpT(min, max, val) end

--- Interpolates each component by its own factor, held to 0..1.
---@param min Engine.Vector2
---@param max Engine.Vector2
---@param t Engine.Vector2
---@return Engine.Vector2
function Mox.Base.EngineHelper.V2Lerp(min, max, t) end

--- Holds a value between two bounds, given in either order.
---@param val number
---@param mix number
---@param max number
---@return number
function Mox.Base.EngineHelper.FClamp(val, mix, max) end

--- Holds a whole number between two bounds, given in either order.
---@param val integer
---@param mix integer
---@param max integer
---@return number
function Mox.Base.EngineHelper.IClamp(val, mix, max) end

--- The number with one of its 32 bits set or cleared.
---@param val integer
---@param bit integer
---@param b boolean
---@return integer
function Mox.Base.EngineHelper.IntBitSet(val, bit, b) end

--- Whether one of a number's 32 bits is set.
---@param val integer
---@param bit integer
---@return boolean
function Mox.Base.EngineHelper.IntBitGet(val, bit) end

--- A curve from {time, value, time, value, ...}. It eases in and out of every key.
---@param kvs number[]
---@return Engine.Curve
function Mox.Base.EngineHelper.CreateLine(kvs) end

--- A curve from {time, value, in tangent, out tangent, ...}.
---@param kvios number[]
---@return Engine.Curve
function Mox.Base.EngineHelper.CreateCurve(kvios) end

--- Enables or disables the colliders of the active objects under a node.
---@param root Engine.Transform?
---@param b boolean
function Mox.Base.EngineHelper.EnableAllCollider(root, b) end

--- The first point at which a ray meets a collider on the layers of the mask; (0, 0, 0) for none.
---@param origin Engine.Vector3
---@param direction Engine.Vector3
---@param distance number
---@param mask integer
---@return Engine.Vector3
function Mox.Base.EngineHelper.Raycast(origin, direction, distance, mask) end

--- `Raycast` straight down, without a limit.
---@param origin Engine.Vector3
---@param mask integer
---@return Engine.Vector3
function Mox.Base.EngineHelper.RaycastDown(origin, mask) end

--- Turns a node, in the world, to so many degrees about y and to none about x and z.
---@param node Engine.Transform
---@param angle number
function Mox.Base.EngineHelper.SetYAxisAngle(node, angle) end

--- Turns a node, in the world, to so many degrees about z and to none about x and y.
---@param node Engine.Transform
---@param angle number
function Mox.Base.EngineHelper.SetZAxisAngle(node, angle) end

--- The degrees by which a node is turned about y, in the world.
---@param node Engine.Transform
---@return number
function Mox.Base.EngineHelper.GetYAxisAngle(node) end

--- The degrees by which a node is turned about z, in the world.
---@param node Engine.Transform
---@return number
function Mox.Base.EngineHelper.GetZAxisAngle(node) end

--- Turns a node to face a direction of the ground plane, whose y is the world's z.
---@param node Engine.Transform
---@param pos2D Engine.Vector2
function Mox.Base.EngineHelper.LookAtPos2D(node, pos2D) end

--- Moves a node to a point of the ground plane, keeping its height.
---@param node Engine.Transform
---@param point Engine.Vector2
function Mox.Base.EngineHelper.SetPos2D(node, point) end

--- The point of the UI root that covers a world point, as the map camera sees it; z is 0.
---@param wp Engine.Vector3
---@return Engine.Vector3
function Mox.Base.EngineHelper.WorldPointToRootUIPoint(wp) end

--- The own material of the first active renderer under a node, or nil.
---@param root Engine.Transform?
---@return Engine.Material?
function Mox.Base.EngineHelper.GetMaterial(root) end

--- The own materials of all active renderers under a node.
---@param root Engine.Transform?
---@return Engine.Material[]
function Mox.Base.EngineHelper.GetMaterials(root) end

--- The own materials of the active skin renderers under a node, then those of its mesh renderers.
---@param root Engine.Transform?
---@return Engine.Material[]
function Mox.Base.EngineHelper.GetMRMaterials(root) end

--- Sets a number property of the material that `GetMaterial` gives.
---@param root Engine.Transform?
---@param key string
---@param val number
function Mox.Base.EngineHelper.SetMaterialFloat(root, key, val) end

--- Replaces a material's shader with the one that this client knows under the same name.
---@param m Engine.Material?
function Mox.Base.EngineHelper.ShaderFixByM(m) end

--- `ShaderFixByM` for the own material of the object's renderer.
---@param go Engine.SceneObject?
function Mox.Base.EngineHelper.ShaderFix(go) end

--- `ShaderFix` for the object of a component.
---@param component Engine.Component?
function Mox.Base.EngineHelper.ShaderFixByC(component) end

--- `ShaderFixByM` for every shared material under an object whose shader's name contains the key.
---@param go Engine.SceneObject?
---@param key string?
function Mox.Base.EngineHelper.ShaderDeepFix(go, key) end

--- `ShaderDeepFix` for the object of a component.
---@param component Engine.Component?
---@param key string?
function Mox.Base.EngineHelper.ShaderDeepFixByC(component, key) end

--- Disables every active renderer under a node whose shader's name contains the key.
---@param root Engine.Transform?
---@param key string
function Mox.Base.EngineHelper.HideGOByShader(root, key) end

--- Sets the sorting order of all renderers under a node.
---@param root Engine.Transform?
---@param order integer
function Mox.Base.EngineHelper.SetRenderOrder(root, order) end

--- Enables or disables all renderers under a node.
---@param root Engine.Transform?
---@param b boolean
function Mox.Base.EngineHelper.SetEnabledRenderer(root, b) end

--- How far the top of the first renderer under a node is above that node; 0 without one.
---@param root Engine.Transform?
---@return number
function Mox.Base.EngineHelper.GetRendererHeight(root) end

--- The height in the world of the highest top of a renderer under a node; at least 0.
---@param root Engine.Transform?
---@return number
function Mox.Base.EngineHelper.GetRendererMaxHeight(root) end

--- Makes a rectangle in the plane z = 0, from its corners and their texture coordinates.
---@param min Engine.Vector2
---@param max Engine.Vector2
---@param minUV Engine.Vector2
---@param maxUV Engine.Vector2
---@return Engine.Mesh
function Mox.Base.EngineHelper.CreateRectMesh(min, max, minUV, maxUV) end

Mox.Cam = {}

--- Makes the bright parts of its camera's picture glow, once its intensity is above 0.
---@class Mox.Cam.CameraBloom : Engine.ImageStep
---@field SHADER string # Always "Mox_Mobile/CABloom". The name of its shader.
---@field quse number # How pale the glow is: 0 keeps the colour of what glows, 1 is white.
---@field threshhold number # The brightness, from 0 to 1, above which things glow.
---@field intensity number # The strength of the glow. At 0 there is none; 1 is a good start.
---@field blurSize number # How far the glow spreads.
---@field resolution integer # The size that the glow is worked out at: 0 for a quarter of the picture's, 1 for a half.
---@field blurIterations integer # Each one spreads the glow farther.
---@field blurType integer # 0 for the smoother blur, 1 for the cheaper one.
Mox.Cam.CameraBloom = {}

--- Blurs the whole picture of its camera.
---@class Mox.Cam.CameraBlurAndFlares : Engine.ImageStep
---@field SHADER string # Always "Mox_Mobile/CABlurAndFlares". The name of its shader.
---@field iterations integer # More of them blur more.
---@field blurSpread number # How much farther each iteration reaches than the one before. Above 1 the blur turns streaky.
Mox.Cam.CameraBlurAndFlares = {}

--- Knows the client's four cameras, and converts between the screen and the map camera's world.
---@class Mox.Cam.CameraManager : Engine.Component
---@field mapCamera Engine.Camera?
---@field storyCamera Engine.Camera?
---@field uiCamera Engine.Camera?
---@field shadowCamera Engine.Camera?
---@field map Engine.Camera? # Static. Read-only. The camera that shows the playing field.
---@field story Engine.Camera? # Static. Read-only. The camera for cut scenes.
---@field ui Engine.Camera? # Static. Read-only. The camera that draws the UI on top of the others.
---@field shadow Engine.Camera? # Static. Read-only. The camera that looks along the light, for a `CameraShadow`.
---@field mapNode Engine.SceneObject # Static. Read-only.
---@field storyNode Engine.SceneObject # Static. Read-only.
---@field uiNode Engine.SceneObject # Static. Read-only.
---@field shadowNode Engine.SceneObject # Static. Read-only.
---@field mapTF Engine.Transform # Static. Read-only.
---@field storyTF Engine.Transform # Static. Read-only.
---@field uiTF Engine.Transform # Static. Read-only.
---@field shadowTF Engine.Transform # Static. Read-only.
---@field Instance Mox.Cam.CameraManager # Static. Read-only. The one that was created last; nil once any of them has been destroyed.
Mox.Cam.CameraManager = {}

--- Where a world point is on the screen. The result does not tell if it is behind the camera.
---@param wp Engine.Vector3
---@return Engine.Vector2
function Mox.Cam.CameraManager.WorldPointToScreenPoint(wp) end

--- The ground point of a screen point at distance 0: for a perspective camera, always the camera's own. The world
--- point is also logged.
---@param sp Engine.Vector2
---@return Engine.Vector2
function Mox.Cam.CameraManager.ScreenPointToWorldPoint(sp) end

--- The nearest point under a screen point, within 100 units, of a collider on the mask's layers; else (0, 0, 0).
---@param sp Engine.Vector2
---@param mask integer
---@return Engine.Vector3
function Mox.Cam.CameraManager.ScreenPointToHitPoint(sp, mask) end

--- The ground point of `ScreenPointToHitPoint`.
---@param sp Engine.Vector2
---@param mask integer
---@return Engine.Vector2
function Mox.Cam.CameraManager.ScreenPointToHitPoint2D(sp, mask) end

--- The object that `ScreenPointToHitPoint` hits, or nil.
---@param sp Engine.Vector2
---@param mask integer
---@return Engine.SceneObject?
function Mox.Cam.CameraManager.ScreenPointToHitNode(sp, mask) end

--- Where the line of sight through a screen point has the height y, even if that is behind the camera. A level line
--- gives the point at which it starts.
---@param sp Engine.Vector2
---@param y number
---@return Engine.Vector3
function Mox.Cam.CameraManager.ScreenPointToHorizontalPlanePoint(sp, y) end

--- Draws a soft outline around the objects on some layers, even where others hide them.
---@class Mox.Cam.CameraOutline : Engine.ImageStep
---@field sample number # The size that the outline is worked out at, as a share of the picture's. Smaller is wider.
---@field spread number # How much farther each iteration reaches than the one before.
---@field iteration integer # More of them widen the outline.
---@field intensity number # Above 1 the outline turns solid; at 0 there is none.
---@field outlineColor Engine.Color
---@field cullingMaskInt integer # The layers to outline: bit n stands for layer n.
Mox.Cam.CameraOutline = {}

--- Draws its camera's picture through all the passes of a shader, which reads it as "_MainTex".
---@class Mox.Cam.CameraShader : Engine.ImageStep
---@field shader Engine.Shader? # Without one the picture stays as it is.
Mox.Cam.CameraShader = {}

--- Casts shadows along its object's +z. A camera on that object draws the casters' silhouettes, and a projector lays
--- them over the receivers; both are added when missing. Place the object above the scene, as one would the sun.
---@class Mox.Cam.CameraShadow : Engine.Component
---@field SHADER string # Always "Mox_Mobile/CAShadowCaster". The shader that draws the silhouettes.
---@field SHADER2 string # Always "Mox_Mobile/CAShadowReceive". The shader that darkens the receivers.
---@field renderTextureSize integer # The side of the shadow image in pixels. Only the first `LocalUpdate` reads it.
---@field size number # Half the side of the square in which there are shadows, in world units.
---@field far number # How far from its object the shadows reach.
---@field layerCaster integer # The layers that cast shadows: bit n stands for layer n.
---@field layerReceiver integer # The layers that shadows fall on.
---@field layerCasterInt integer # `layerCaster`, applied at once.
---@field layerReceiverInt integer # `layerReceiver`, applied at once.
Mox.Cam.CameraShadow = {}

--- Applies the settings. It runs when the component starts; call it again after changing them.
function Mox.Cam.CameraShadow:LocalUpdate() end

--- Switches screen effects on. To switch one off, disable the component that is returned.
---@class Mox.Cam.CameraUtil
Mox.Cam.CameraUtil = {}

--- Shows a blurred snapshot of what a camera sees in a raw image, such as the backdrop of a dialog. The raw image
--- must have a render image, or no texture yet. Afterwards the camera draws to the screen, with the blur off.
---@param camera Engine.Camera
---@param rawimage Engine.RawImage
---@return Mox.Cam.CameraBlurAndFlares
function Mox.Cam.CameraUtil.CaptureBlur(camera, rawimage) end

--- Streaks the picture from its middle outward, unless the camera's CameraShader has a shader.
---@param camera Engine.Camera
---@return Mox.Cam.CameraShader
function Mox.Cam.CameraUtil.RadialBlur(camera) end

--- Outlines the objects on the layers of a mask.
---@param camera Engine.Camera
---@param cullingMask integer
---@return Mox.Cam.CameraOutline
function Mox.Cam.CameraUtil.Outline(camera, cullingMask) end

Mox.Event = {}

--- The event bus: it carries named events from the framework to scripts, and between scripts.
---@class Mox.Event.EventManager : Engine.Component
---@field Instance Mox.Event.EventManager # Static. Read-only. The one that was created last; nil once any of them has been destroyed.
Mox.Event.EventManager = {}

--- Adds a listener without arguments. One that is added twice runs twice.
---@param name string
---@param listener fun()
function Mox.Event.EventManager.Add(name, listener) end

--- Takes back one `Add`.
---@param name string
---@param listener fun()
function Mox.Event.EventManager.Remove(name, listener) end

--- Adds a listener that gets the event's name and payload. These run after those without arguments.
---@param name string
---@param listener fun(a: string, b: any)
function Mox.Event.EventManager.Add2(name, listener) end

--- Takes back one `Add2`.
---@param name string
---@param listener fun(a: string, b: any)
function Mox.Event.EventManager.Remove2(name, listener) end

--- Runs an event's listeners now, every one of them. The first error of a listener then reaches the caller.
---@param name string
---@param payload? any
function Mox.Event.EventManager.Dispatch(name, payload) end

Mox.Load = {}

--- The events of a scene switch, in their order.
---@class Mox.Load.LoadEvent
---@field SCENE_ON_INIT string # Always "SCENE_ON_INIT". The temporary scene, if any, is in place. The payload is the target scene's name.
---@field SCENE_ON_LOADING string # Always "SCENE_ON_LOADING". The scene's bundles are loading. The payload is the progress, from 0 to 1.
---@field SCENE_ON_LOADED string # Always "SCENE_ON_LOADED". The scene's bundles are loaded. The payload is its name.
---@field SCENE_ON_READY string # Always "SCENE_ON_READY". The scene has been in place for a frame. The payload is its name.
Mox.Load.LoadEvent = {}

--- Loads bundles into the asset cache. A bundle is taken from the store directory if it is there, else from the
--- stream directory, and if that gives none it is downloaded from the content server and kept in the store.
---@class Mox.Load.LoadManager : Engine.Component
---@field debug boolean # Static. Whether the groups that are queued from now on log their steps.
---@field Instance Mox.Load.LoadManager # Static. Read-only.
Mox.Load.LoadManager = {}

--- A group name that has not been given out before.
---@return string
function Mox.Load.LoadManager.GetAutoID() end

--- Sets the most bytes that one download from the content server may bring: 256 MiB at first. A longer download is
--- given up, and its bundle does not load.
---@param bytes integer
function Mox.Load.LoadManager.SetDownloadLimit(bytes) end

--- Sets the writable store directory and the read-only stream directory.
---@param storePath string
---@param streamPath string
function Mox.Load.LoadManager.SetPath(storePath, streamPath) end

--- Sets the content server's base address. Without one nothing is downloaded.
---@param cdnURL string?
function Mox.Load.LoadManager.SetCDN(cdnURL) end

--- Sets how many bundles load at once from the store or the stream directory, and how many downloads run at once
--- besides: 1 at first, and never fewer.
---@param loaderCount integer
function Mox.Load.LoadManager.SetLoaderCount(loaderCount) end

--- Sets the manifest. From then on, loading a bundle first loads those that it depends on.
---@param mainfest Engine.BundleManifest
function Mox.Load.LoadManager.SetABManifest(mainfest) end

--- Adds to the allow-list. While it has entries, groups load no other path.
---@param paths string[]
function Mox.Load.LoadManager.SetSafePaths(paths) end

--- Empties the allow-list, so that groups may load any path.
function Mox.Load.LoadManager.ClearSafePaths() end

--- Gives bundles other file names: { path, file name, path, file name, ... }.
---@param kvs string[]
function Mox.Load.LoadManager.SetHashPaths(kvs) end

--- Gives every bundle its own path as its file name again.
function Mox.Load.LoadManager.ClearHashPaths() end

--- Whether the manifest lists a bundle.
---@param path string
---@return boolean
function Mox.Load.LoadManager.HasABPath(path) end

--- Whether the manifest lists all of these bundles.
---@param paths string[]
---@return boolean
function Mox.Load.LoadManager.HasABPaths(paths) end

--- Every bundle of the manifest, which must have been set.
---@return string[]
function Mox.Load.LoadManager.GetAllABPaths() end

--- Whether the store directory has a file of this name that loads would read. A link, a pipe or a device in its
--- place, or a name that leads out of the store, gives false.
---@param abpath string
---@return boolean
function Mox.Load.LoadManager.HasStoreFile(abpath) end

--- The full path of a file in the store directory.
---@param abpath string
---@return string
function Mox.Load.LoadManager.ToStorePath(abpath) end

--- Loads one bundle, as a group named after it.
---@param path string
---@param onFinish (fun())?
function Mox.Load.LoadManager.LoadSingle(path, onFinish) end

--- Queues a named group of bundles. `onFinish` runs when each has been loaded or has failed. While a group of that
--- name is queued, the paths are ignored and the callback waits for that group.
---@param name string
---@param paths string[]
---@param onFinish (fun())?
function Mox.Load.LoadManager.Load(name, paths, onFinish) end

--- The same as Load, and unpacks the bundles that it loads.
---@param name string
---@param paths string[]
---@param onFinish (fun())?
function Mox.Load.LoadManager.Load2(name, paths, onFinish) end

--- The same as Load, and reports the progress from 0 to 1.
---@param name string
---@param paths string[]
---@param onLoading (fun(a: number))?
---@param onFinish (fun())?
function Mox.Load.LoadManager.LoadProgress(name, paths, onLoading, onFinish) end

--- The same as Load, and hands the callback a number.
---@param name string
---@param paths string[]
---@param onFinish (fun(a: integer))?
---@param data integer
function Mox.Load.LoadManager.LoadBindInt(name, paths, onFinish, data) end

--- The same as Load, and hands the callback a text.
---@param name string
---@param paths string[]
---@param onFinish (fun(a: string))?
---@param data string?
function Mox.Load.LoadManager.LoadBindString(name, paths, onFinish, data) end

--- The same as LoadBytes, for text without its byte order mark.
---@param path string
---@param onFinish (fun(a: string))?
function Mox.Load.LoadManager.LoadText(path, onFinish) end

--- Reads text from the stream directory, for a later frame. A missing file is empty.
---@param path string
---@param onFinish (fun(a: string))?
function Mox.Load.LoadManager.LoadTextInSteam(path, onFinish) end

--- Reads a file: from the store directory within this call, else from the stream directory for a later frame. A
--- missing file is empty.
---@param path string
---@param onFinish (fun(a: string))?
function Mox.Load.LoadManager.LoadBytes(path, onFinish) end

--- Loads a bundle from the stream directory at once, without its dependencies. One that is cached already stays.
---@param path string
function Mox.Load.LoadManager.ReadABInSteam(path) end

--- The same as ReadFileInSteam, for UTF-8 text.
---@param path string
---@return string
function Mox.Load.LoadManager.ReadTextInSteam(path) end

--- Reads a file of the stream directory at once. A missing file is an error.
---@param path string
---@return string
function Mox.Load.LoadManager.ReadFileInSteam(path) end

--- Loads bundles and their dependencies at once, from the store or the stream directory.
---@param paths string[]
function Mox.Load.LoadManager.ReadABs(paths) end

--- Cancels a group: its callbacks never run. A bundle that is being loaded still arrives.
---@param name string?
function Mox.Load.LoadManager.Cannel(name) end

--- Cancels every group.
function Mox.Load.LoadManager.CancelAll() end

--- Starts to record how long each bundle takes to load.
function Mox.Load.LoadManager:BeginStat() end

--- Logs the load times since BeginStat.
function Mox.Load.LoadManager:EndStat() end

--- The game's scene switcher. Add the bundles that a scene needs, then switch to it by name.
---@class Mox.Load.SceneManager : Engine.Component
---@field Instance Mox.Load.SceneManager # Static. Read-only.
Mox.Load.SceneManager = {}

--- Adds a bundle to those that the next switch loads.
---@param path string
function Mox.Load.SceneManager.AddPath(path) end

---@param paths string[]
function Mox.Load.SceneManager.AddPaths(paths) end

--- Forgets the bundles that were added for the next switch.
function Mox.Load.SceneManager.ClearPaths() end

--- Shows the scene `temp`, loads the bundles, then shows the scene `name`. With no `temp` only the bundles are
--- loaded and the events raised: the running scene stays.
---@param name string
---@param temp? string
function Mox.Load.SceneManager.LoadByName(name, temp) end

--- Names the scene that is shown during a switch. Without one, a switch loads no scene at all.
---@param scene string?
function Mox.Load.SceneManager:SetTempScene(scene) end

--- Begins a switch, in place of any that is under way.
---@param scene string
function Mox.Load.SceneManager:Load(scene) end

Mox.Lua = {}

--- Calls a script's functions through the life of a scene object.
---@class Mox.Lua.LuaBehaviour : Engine.Component
---@field onStart (fun())? # Write-only. Called once, before its first frame.
---@field onUpdate (fun())? # Write-only. Called in every frame.
---@field onFixedUpdate (fun())? # Write-only. Called in every fixed step.
---@field onDestroy (fun())? # Write-only. Called when it is destroyed. All six callbacks are then dropped.
---@field onEnable (fun())? # Write-only. Called when it is enabled. On an active object, the first time has passed before this can be set.
---@field onDisable (fun())? # Write-only.
Mox.Lua.LuaBehaviour = {}

--- Adds one more to an object, with its `onStart` set. Without an object, it gives nil.
---@param go Engine.SceneObject?
---@param onStart (fun())?
---@return Mox.Lua.LuaBehaviour?
function Mox.Lua.LuaBehaviour.CreateWithOnStart(go, onStart) end

--- The first one on an object, added now if there is none.
---@param go Engine.SceneObject
---@return Mox.Lua.LuaBehaviour
function Mox.Lua.LuaBehaviour.CreateSingle(go) end

--- The script host. It keeps the registry of script files, which is all that `require` can load.
---@class Mox.Lua.LuaManager : Engine.Component
---@field onFocus (fun())? # Static. Write-only. Called when the game gains the focus.
---@field offFocus (fun())? # Static. Write-only. Called when the game loses the focus.
---@field onPause (fun())? # Static. Write-only. Called when the game is paused.
---@field offPause (fun())? # Static. Write-only. Called when the game goes on after a pause.
---@field onQuit (fun())? # Static. Write-only. Called when the game quits, before anything is destroyed.
---@field Instance Mox.Lua.LuaManager # Static. Read-only. The one that was created last; nil once any of them has been destroyed.
Mox.Lua.LuaManager = {}

--- The node of the start-up object.
---@return Engine.Transform
function Mox.Lua.LuaManager.GetRoot() end

--- Collects all garbage, first Lua's and then the engine's.
function Mox.Lua.LuaManager.RunGC() end

--- Registers a script under the name that `require` will ask for. A name that is taken is an error.
---@param name string
---@param bytes string
function Mox.Lua.LuaManager.AddFile(name, bytes) end

--- Registers a table of scripts by their names, up to the first name that is taken.
---@param files table<string, string>
function Mox.Lua.LuaManager.AddFiles(files) end

--- Empties the registry. Modules that are loaded stay loaded.
function Mox.Lua.LuaManager.ClearFiles() end

Mox.Nav = {}

--- Moves its object along paths on the navigation mesh, and off the mesh across links. It does not turn the object.
--- A 2D point (x, y) stands for the world's (x, height, y).
---@class Mox.Nav.NavAgent : Engine.Component
---@field STEP number # Always 0.3. A good step for GetNextPos2DByAxis, in seconds.
---@field moveSpeed number # Units a second, from the next movement on. At 0 it stays where it is, and never arrives.
---@field linkSpeed number # Units a second across links.
---@field autoLink boolean # Whether it crosses a link on coming to one of its ends.
---@field onEnd (fun())? # Write-only. Called when a movement has reached its end, a link's too; not after Stop.
---@field onUpdate (fun())? # Write-only. Called in every frame of a movement, after the object has moved.
---@field onLoop (fun())? # Write-only. The step that moves the object each frame. Every new movement puts the agent's own back.
---@field onNext (fun(a: Engine.Vector3))? # Write-only. Called with the point that it now heads for.
---@field onLink (fun(a: string))? # Write-only. Called with a link's name when it starts across.
---@field isLinking boolean # Read-only. Whether it is crossing a link, during which it refuses every command but MovePath.
---@field speed number # Read-only. The link speed while it crosses a link, else the move speed.
---@field pos3D Engine.Vector3 # Its world position. Setting it puts the object on the nearest point of its areas, if there is one.
---@field pos2D Engine.Vector2 # Its 2D position. Setting it is setting pos3D at the present height.
---@field areaMask integer # The areas on which it may walk.
---@field posAreaMask integer # Read-only. The mask of the area on which it stands; 0 when the mesh is more than 1 unit away.
Mox.Nav.NavAgent = {}

--- Puts an object on the nearest point of the areas and adds an agent to it; nil for nil.
---@param go Engine.SceneObject?
---@param areaMask integer
---@return Mox.Nav.NavAgent?
function Mox.Nav.NavAgent.Create(go, areaMask) end

--- Walks the path that NavUtil.FindPath gives. False on a link, and when there is no path.
---@param target Engine.Vector3
---@param offset number
---@param radius number
---@return boolean
function Mox.Nav.NavAgent:NavTo(target, offset, radius) end

--- NavTo, at the height that NavUtil.Get3DY gives for the target.
---@param target Engine.Vector2
---@param offset number
---@param radius number
---@return boolean
function Mox.Nav.NavAgent:NavTo2D(target, offset, radius) end

--- Walks straight toward a point, sliding along what is in the way. False on a link.
---@param target Engine.Vector3
---@return boolean
function Mox.Nav.NavAgent:MoveTo(target) end

--- MoveTo, at its present height.
---@param target Engine.Vector2
---@return boolean
function Mox.Nav.NavAgent:MoveTo2D(target) end

--- Walks along the points. False when there are none, or one is not a finite number.
---@param points Engine.Vector3[]
---@return boolean
function Mox.Nav.NavAgent:MovePath(points) end

--- Leaves the mesh and crosses along the points, or the Bezier curve that they control, at the link speed. False on
--- a link, and for points that MovePath would refuse.
---@param name string
---@param path Engine.Vector3[]
---@param isBezier boolean
---@return boolean
function Mox.Nav.NavAgent:LinkTo(name, path, isBezier) end

--- Halts without calling onEnd. On a link it does nothing.
function Mox.Nav.NavAgent:Stop() end

--- The 2D points of the present movement, or of the one that was stopped.
---@return Engine.Vector2[]
function Mox.Nav.NavAgent:GetPath2D() end

--- Where that movement ends; its own position when there is none.
---@return Engine.Vector2
function Mox.Nav.NavAgent:GetLastPos2D() end

--- The mesh's nearest point to where it would be after so many seconds along the axis; its own position when that is
--- more than 6 units from the mesh.
---@param axis Engine.Vector2
---@param step number
---@return Engine.Vector2
function Mox.Nav.NavAgent:GetNextPos2DByAxis(axis, step) end

--- Questions to the navigation mesh. A 2D point (x, y) stands for the world's (x, height, y). In an area mask, bit n
--- stands for area n, and -1 for all areas.
---@class Mox.Nav.NavUtil
Mox.Nav.NavUtil = {}

--- The nearest point of the mesh within the distance, or the source itself when there is none.
---@param source Engine.Vector3
---@param distance number
---@param mask integer
---@return Engine.Vector3
function Mox.Nav.NavUtil.GetCloserPoint(source, distance, mask) end

--- Whether the mesh has a point within the distance.
---@param source Engine.Vector3
---@param distance number
---@param mask integer
---@return boolean
function Mox.Nav.NavUtil.IsValid(source, distance, mask) end

--- Whether the mesh has a point within the distance of this one at height 0.
---@param source Engine.Vector2
---@param distance number
---@param mask integer
---@return boolean
function Mox.Nav.NavUtil.IsValid2D(source, distance, mask) end

--- The mask of the area at a point; 0 when the mesh is more than 1 unit away.
---@param source Engine.Vector3
---@return integer
function Mox.Nav.NavUtil.GetPosAreaMask(source) end

--- The mask of the area at a point at height 0; 0 when the mesh is more than 1 unit away.
---@param source Engine.Vector2
---@return integer
function Mox.Nav.NavUtil.GetPosAreaMask2D(source) end

--- The height of the mesh's nearest point to this one at height 0; 0 when the area mask has none.
---@param source Engine.Vector2
---@param area integer
---@return number
function Mox.Nav.NavUtil.Get3DY(source, area) end

--- Moves a node to a 2D point at its present height, and from there onto the area mask's nearest point.
---@param tf Engine.Transform
---@param pos Engine.Vector2
---@param area integer
function Mox.Nav.NavUtil.SetPos2D(tf, pos, area) end

--- The number of the area with this name in Engine.json, or -1.
---@param name string
---@return integer
function Mox.Nav.NavUtil.NameToArea(name) end

--- The sum of the named areas' bits. Name each area once; an unknown name counts as area 31.
---@param area string[]
---@return integer
function Mox.Nav.NavUtil.GetAreaMask(area) end

--- The mask of every area but those named.
---@param area string[]
---@return integer
function Mox.Nav.NavUtil.GetAreaNotMask(area) end

--- A new mesh with the navigation mesh's triangles, in world space.
---@return Engine.Mesh
function Mox.Nav.NavUtil.ExportMesh() end

--- A new object with a collider in the shape of the navigation mesh, for picking points on the ground.
---@param name string
---@return Engine.SceneObject
function Mox.Nav.NavUtil.CreateMeshGO(name) end

--- The shortest path over the mask's areas. If the target is out of reach it ends as near as it can, and without a
--- mesh it is empty. An offset above 0 is passed to ToDetailPath, then a radius above 0 to ToRoundPath.
---@param source Engine.Vector3
---@param target Engine.Vector3
---@param mask integer
---@param offset number
---@param radius number
---@return Engine.Vector3[]
function Mox.Nav.NavUtil.FindPath(source, target, mask, offset, radius) end

--- FindPath between 2D points, both taken at the height that Get3DY gives for the source.
---@param source Engine.Vector2
---@param target Engine.Vector2
---@param mask integer
---@param offset number
---@param radius number
---@return Engine.Vector2[]
function Mox.Nav.NavUtil.FindPath2D(source, target, mask, offset, radius) end

--- FindPath2D with no offset and no radius.
---@param source Engine.Vector2
---@param target Engine.Vector2
---@param mask integer
---@return Engine.Vector2[]
function Mox.Nav.NavUtil.FindPath2DSimple(source, target, mask) end

--- The path with a point every offset units along each segment; a copy for an offset of 0 or less. A result of more
--- than a million points is an error.
---@param path Engine.Vector3[]
---@param offset number
---@return Engine.Vector3[]
function Mox.Nav.NavUtil.ToDetailPath(path, offset) end

--- The path made to end so far, measured along it, before its last point. The first point always stays.
---@param path Engine.Vector3[]
---@param radius number
---@return Engine.Vector3[]
function Mox.Nav.NavUtil.ToRoundPath(path, radius) end

Mox.Net = {}

--- The names of the network's events.
---@class Mox.Net.NetEvent
---@field CONNECTED string # Always "NET_CONNECTED". Raised on a connection when it is established.
---@field CONNECT_FAILURE string # Always "NET_CONNECT_FAILURE". Raised on a connection when it is refused or its time limit passes.
---@field CLOSED string # Always "NET_CLOSED". Raised on a connection when either side has closed it, after the last packet.
---@field RECV_PACKET string # Always "NET_RECV_PACKET". Raised on a connection for each packet, before it is decoded.
---@field RECV_CMD string # Always "NET_RECV_CMD". Raised on the event bus for each command received, with its id.
---@field SEND_CMD string # Always "NET_SEND_CMD". Raised on the event bus after each send.
Mox.Net.NetEvent = {}

--- The network: connections to the game server, each known by an id, and HTTP requests. All callbacks run on the
--- main thread, during a frame.
---@class Mox.Net.NetManager : Engine.Component
---@field igonreDebug ListInt # Static. The ids of the commands that `debug` does not log.
---@field proto userdata # Static. The codec, which holds the registered schemas.
---@field LastRecvCMDName integer # Static. Read-only. The id of the command last received, on any connection.
---@field LastRecvCMDBody table? # Static. Read-only. The fields of the command last received. Each command gets a new table, which may be kept.
---@field debug boolean # Static. Whether traffic is logged. Connections and requests keep the value that it had when they were made.
---@field Instance Mox.Net.NetManager # Static. Read-only. The one that was created last; nil once any of them has been destroyed.
Mox.Net.NetManager = {}

--- Declares commands that the client sends: {[id] = {{name, type}, {name, type, fields}, ...}}. The first schema for
--- an id stands. The types: 1 Int8, 2 UInt8, 3 Int16, 4 UInt16, 5 Int32, 6 UInt32, 7 Float32, 8 Int64, 9 Float64, 10
--- String, 11 Bytes, 12 LongBytes, 13 Array and 14 Struct (both with fields), 15 Int32Array, 16 Int8Array, 17
--- Float32Array, 18 StringArray, 19 UIntV, 20 SubCMD (sent as {id, table}). A field of any other type is kept, with
--- a warning, and neither sent nor read.
---@param schemas table
function Mox.Net.NetManager.RegisterCSCMD(schemas) end

--- Declares commands that the server sends, in the form of `RegisterCSCMD`.
---@param schemas table
function Mox.Net.NetManager.RegisterSCCMD(schemas) end

--- Sends a command. One without a schema goes with an empty body, and the first time with a warning: declare a
--- command that has no fields as {}. A table that does not fit the schema is an error; a connection that cannot send
--- closes.
---@param id integer
---@param command integer
---@param body? table
function Mox.Net.NetManager.Send(id, command, body) end

--- Listens to a command of the server. The listener finds its fields in `LastRecvCMDBody`.
---@param command integer
---@param listener fun()
function Mox.Net.NetManager.AddCMDListener(command, listener) end

--- Takes back one `AddCMDListener`.
---@param command integer
---@param listener fun()
function Mox.Net.NetManager.RemoveCMDListener(command, listener) end

--- Adds commands to `igonreDebug`.
---@param ... integer
function Mox.Net.NetManager.IgnoreDebug(...) end

--- Starts to count the commands received, from nothing.
function Mox.Net.NetManager.BeginStat() end

--- Stops counting, and logs the counts and the time that they cover.
function Mox.Net.NetManager.EndStat() end

--- Makes a connection and gives its id. It lasts, with its listeners, until `DeleteTCP`.
---@return integer
function Mox.Net.NetManager.CreateTCP() end

--- Whether there is a connection with this id. Most other members raise an error when there is not.
---@param id integer
---@return boolean
function Mox.Net.NetManager.HasTCP(id) end

--- Closes and forgets a connection, without an event; nothing for an unknown id.
---@param id integer
function Mox.Net.NetManager.DeleteTCP(id) end

--- Starts to connect, for at most so many seconds; NET_CONNECTED or NET_CONNECT_FAILURE follows. A host name that is
--- not found is an error at once. The seconds are the wall clock's, also in a run with --step.
---@param id integer
---@param host string
---@param port integer
---@param timeout number
function Mox.Net.NetManager.Connect(id, host, port, timeout) end

--- Connects again, to the same server with the same time limit.
---@param id integer
function Mox.Net.NetManager.ReConnect(id) end

---@param id integer
---@return boolean
function Mox.Net.NetManager.IsConnecting(id) end

---@param id integer
---@return boolean
function Mox.Net.NetManager.IsConnected(id) end

--- Closes a connection, which can be connected again. NET_CLOSED follows unless it was closed already.
---@param id integer
function Mox.Net.NetManager.Close(id) end

--- `Close` for every connection.
function Mox.Net.NetManager.CloseAll() end

--- Sets, until the next connect, the milliseconds that a send may block (5000 at first) and that the server may be
--- silent (no limit at first) before the connection closes. 0 is no limit.
---@param id integer
---@param sendMs integer
---@param receiveMs integer
function Mox.Net.NetManager.SendTimeout(id, sendMs, receiveMs) end

--- Listens to one of a connection's events; `NetEvent` has their names.
---@param id integer
---@param name string
---@param listener fun()
function Mox.Net.NetManager.AddTCPListener(id, name, listener) end

--- Takes back one `AddTCPListener`.
---@param id integer
---@param name string
---@param listener fun()
function Mox.Net.NetManager.RemoveTCPListener(id, name, listener) end

--- Percent-encodes a text for use in a URL.
---@param text string
---@return string
function Mox.Net.NetManager.URIEscape(text) end

--- Decodes the %XX sequences of a text.
---@param text string
---@return string
function Mox.Net.NetManager.UIRUnescape(text) end

--- Gets a text within 5 seconds of the wall clock, or fails. The pairs of a table, which may be empty, are added to
--- the URL's query with their values escaped. The replies of all requests in flight may hold 256 MiB together; one
--- that would take more fails.
---@param url string
---@param args table
---@param onOK? fun(a: string)
---@param onError? fun()
function Mox.Net.NetManager.HTTPGetText(url, args, onOK, onError) end

--- `HTTPGetText` for binary data.
---@param url string
---@param args table
---@param onOK? fun(a: string)
---@param onError? fun()
function Mox.Net.NetManager.HTTPGetBytes(url, args, onOK, onError) end

--- Gets a text from an http://, https:// or file:// URL, within the 256 MiB that the replies in flight share; a file
--- must be a plain one, not a link, a pipe or a device. Until it ends, each frame reports its progress, 0 to 1.
---@param url string
---@param onOK? fun(a: string)
---@param onError? fun()
---@param onLoading? fun(a: number)
function Mox.Net.NetManager.UHTTPGetText(url, onOK, onError, onLoading) end

--- `UHTTPGetText` for binary data.
---@param url string
---@param onOK? fun(a: string)
---@param onError? fun()
---@param onLoading? fun(a: number)
function Mox.Net.NetManager.UHTTPGetBytes(url, onOK, onError, onLoading) end

--- Posts a form, given as {key, value, key, value, ...}, and gets the answer like `UHTTPGetText`.
---@param url string
---@param kvs string[]
---@param onOK? fun(a: string)
---@param onError? fun()
---@param onLoading? fun(a: number)
function Mox.Net.NetManager.UHTTPPostText(url, kvs, onOK, onError, onLoading) end

Mox.Platform = {}

--- The device and the native side of the app. Only Android has a native side.
---@class Mox.Platform.PlatformHelper
Mox.Platform.PlatformHelper = {}

--- "Android", "iOS", "Windows", "WindowsEditor" or "OSXEditor".
---@return string
function Mox.Platform.PlatformHelper.GetPlatform() end

---@return string
function Mox.Platform.PlatformHelper.GetDeviceID() end

--- The SIM card's subscriber number, or without one the device's ID. Off Android, 15 zeros.
---@return string
function Mox.Platform.PlatformHelper.GetIMSI() end

--- The name of the mobile carrier, if there is one.
---@return string
function Mox.Platform.PlatformHelper.GetOperator() end

--- In megabytes.
---@return integer
function Mox.Platform.PlatformHelper.GetSystemMemory() end

--- In megabytes; 0 when it is unknown.
---@return integer
function Mox.Platform.PlatformHelper.GetGraphicsMemory() end

---@return string
function Mox.Platform.PlatformHelper.GetOSVersion() end

--- The screen's present size, such as "1280*720".
---@return string
function Mox.Platform.PlatformHelper.GetResolution() end

---@return string
function Mox.Platform.PlatformHelper.GetModel() end

--- The first word of the model.
---@return string
function Mox.Platform.PlatformHelper.GetBrand() end

--- Always 1; GetUBatteryLevel follows the battery.
---@return number
function Mox.Platform.PlatformHelper.GetBatteryLevel() end

--- The battery's charge from 0 to 1, sampled once a minute; 1 when it is unknown.
---@return number
function Mox.Platform.PlatformHelper.GetUBatteryLevel() end

--- Always "Unknown"; the publisher's is GameCore.KavoSDK.GetAppID.
---@return string
function Mox.Platform.PlatformHelper.GetAppID() end

--- The network at start-up: 0 none, 2 2G, 3 3G, 4 4G, 5 Wi-Fi or cable.
---@return integer
function Mox.Platform.PlatformHelper.GetNetType() end

--- The same as GetNetType.
---@return integer
function Mox.Platform.PlatformHelper.GetNetTypeInt() end

--- The network at start-up: "NONE", "2G", "3G", "4G" or "WIFI".
---@return string
function Mox.Platform.PlatformHelper.GetNetTypeStr() end

--- The first five digits of the IMSI, which give country and carrier. Off Android, 46000.
---@return integer
function Mox.Platform.PlatformHelper.GetNetCode() end

--- Android only.
---@param text string
function Mox.Platform.PlatformHelper.CopyTextToClipboard(text) end

--- Android only; elsewhere it is empty.
---@return string
function Mox.Platform.PlatformHelper.GetTextFromClipboard() end

--- Ends the app and starts it again. Android only; elsewhere it logs a warning.
function Mox.Platform.PlatformHelper.ReStart() end

--- Calls a method of the Android activity with these arguments. Elsewhere it does nothing.
---@param method string
---@param arguments? string[]
function Mox.Platform.PlatformHelper.AndroidVoidCall(method, arguments) end

--- The same for a method that gives an integer. Elsewhere it gives 0.
---@param method string
---@param arguments? string[]
---@return integer
function Mox.Platform.PlatformHelper.AndroidIntCall(method, arguments) end

--- The same for a method that gives a text. Elsewhere it gives an empty one.
---@param method string
---@param arguments? string[]
---@return string
function Mox.Platform.PlatformHelper.AndroidStringCall(method, arguments) end

Mox.RT = {}

--- Shows a text with the tags color (fc), size (fs), fb, fi, ul, dl, click, link, img_res and img_cp. Any closing
--- tag ends the innermost open one. The objects below it are its inline pictures, of which it shows at most 1024: it
--- destroys any others, and makes its pictures anew whenever it draws again.
---@class Mox.RT.RichText : Engine.Graphic
---@field onClick Mox.RT.RichText.RichTextEvent? # Raised with the arguments of the click or link tag whose text or picture was clicked.
---@field pixelsPerUnit number # Read-only. How many screen pixels its canvas gives to a unit.
---@field cachedTextGenerator userdata # Read-only. What keeps its layout from one frame to the next.
---@field cachedTextGeneratorForLayout userdata # Read-only. The same as `cachedTextGenerator`.
---@field minWidth number # Read-only.
---@field preferredWidth number # Read-only. The width of its longest line when nothing is wrapped.
---@field flexibleWidth number # Read-only.
---@field minHeight number # Read-only.
---@field preferredHeight number # Read-only. The height of all its lines at its present width.
---@field flexibleHeight number # Read-only.
---@field layoutPriority integer # Read-only.
---@field text string # The text with its tags.
---@field font Engine.Font? # Its font, at first the built-in one. Set to nil, it shows nothing.
---@field alignment Engine.Alignment
---@field fontSize integer # The size of the font outside any size tag, in canvas units.
---@field horizontalOverflow Engine.HorizontalOverflow
---@field verticalOverflow Engine.VerticalOverflow
---@field lineSpacing number # The room that is added after every line, in canvas units.
---@field fontStyle Engine.FontStyle
Mox.RT.RichText = {}

--- Its present settings, for a box of this size.
---@param extents Engine.Vector2
---@return userdata
function Mox.RT.RichText:GetGenerationSettings(extents) end

--- Has it laid out and drawn anew. This happens by itself when its font's texture is rebuilt.
function Mox.RT.RichText:FontTextureChanged() end

--- Does nothing: its widths are worked out when they are read.
function Mox.RT.RichText:CalculateLayoutInputHorizontal() end

--- Does nothing: its heights are worked out when they are read.
function Mox.RT.RichText:CalculateLayoutInputVertical() end

--- Raises `onClick` for each clickable character and picture under a pointer.
---@param pointer Engine.PointerEvent
function Mox.RT.RichText:OnPointerClick(pointer) end

--- An event that hands its listeners the data of a click.
---@class Mox.RT.RichText.RichTextEvent : Engine.ScriptEventOfString
---@overload fun(): Mox.RT.RichText.RichTextEvent
Mox.RT.RichText.RichTextEvent = {}

Mox.StateAnim = {}

--- One clip of a state, with its events.
---@class Mox.StateAnim.SAAnim
---@field index integer # Its place among the state's clips, from 0.
---@field name string? # The name of the clip in the player.
---@field events Mox.StateAnim.SAEvent[] # The moments in it at which the scripts are called.
---@field onBegin (fun())? # Write-only. Runs when it starts.
---@field onCross (fun())? # Write-only. Runs when another start cuts it short.
---@field onEnd (fun())? # Write-only. Runs when it has played to its end, which a looping clip never does.
---@overload fun(): Mox.StateAnim.SAAnim
Mox.StateAnim.SAAnim = {}

--- Adds an event with this id, at a time from 0 (the start of the clip) to 1 (its end).
---@param name integer
---@param time number
---@param onAction? fun()
---@return Mox.StateAnim.SAEvent
function Mox.StateAnim.SAAnim:AddEvent(name, time, onAction) end

---@param saEvent Mox.StateAnim.SAEvent
function Mox.StateAnim.SAAnim:DelEvent(saEvent) end

--- Drops its name, its callbacks and its events.
function Mox.StateAnim.SAAnim:UnInit() end

--- Tells the scripts what to place for an event. The controller only carries it.
---@class Mox.StateAnim.SAArg
---@field template string? # The name of an object template.
---@field bone string? # The name of the node to place it at.
---@field offset Engine.Vector3
---@field rotate boolean
---@field destroy number # The seconds after which to remove it.
---@overload fun(): Mox.StateAnim.SAArg
Mox.StateAnim.SAArg = {}

--- A moment in a clip at which the scripts are called, once for each play.
---@class Mox.StateAnim.SAEvent
---@field index integer # Its place among the clip's events, from 0.
---@field name integer # The game's id for it.
---@field time number # When it fires: 0 is the start of the clip and 1 its end.
---@field isAction boolean # Whether it has fired in the current play.
---@field args Mox.StateAnim.SAArg[] # What the scripts are to place when it fires.
---@field floats number[] # Numbers for the scripts.
---@field onAction (fun())? # Write-only.
---@overload fun(): Mox.StateAnim.SAEvent
Mox.StateAnim.SAEvent = {}

--- Adds an empty entry to `args`, for the caller to fill in.
---@return Mox.StateAnim.SAArg
function Mox.StateAnim.SAEvent:AddArg() end

---@param arg Mox.StateAnim.SAArg
function Mox.StateAnim.SAEvent:DelArg(arg) end

--- Drops its arguments and its callback.
function Mox.StateAnim.SAEvent:UnInit() end

--- One state of a character, such as idle or attacking, with the clips that show it.
---@class Mox.StateAnim.SAState
---@field BEGIN_CODE integer # Always 0. The code that onState is given for a state that has become the current one.
---@field CROSS_CODE integer # Always 1. The code for a state that is left for another.
---@field END_CODE integer # Always 2. The code for a state whose last clip has ended.
---@field REBEGIN_CODE integer # Always 3. The code for a state in which another clip has started, or the same one again.
---@field name integer # The game's id for it.
---@field auto boolean # Whether each of its clips is followed by the next.
---@field curIndex integer # The clip that was last started in it, counted from 0.
---@field anims Mox.StateAnim.SAAnim[] # Its clips, in their order.
---@field autoNext boolean # For the scripts' own use.
---@field scale number # The speed of its clips; below 0.5 counts as 0.5.
---@field onBegin (fun())? # Write-only. Runs when it becomes the current state.
---@field onCross (fun())? # Write-only. Runs when it is left for another state.
---@field onEnd (fun())? # Write-only. Runs when a clip has ended and no other follows.
---@field onReBegin (fun())? # Write-only. Runs when a clip is started while it is the current state already.
---@field nextIndex integer # Read-only.
---@field hasNext boolean # Read-only.
---@field animCount integer # Read-only.
---@overload fun(): Mox.StateAnim.SAState
Mox.StateAnim.SAState = {}

--- Adds the player's clip of this name.
---@param name string?
---@return Mox.StateAnim.SAAnim
function Mox.StateAnim.SAState:AddAnim(name) end

--- Removes every clip of this name.
---@param name string?
function Mox.StateAnim.SAState:DelAnim(name) end

--- Drops its callbacks and its clips.
function Mox.StateAnim.SAState:UnInit() end

--- Drives a character's clip player by state ids, and reports changes of state and timed events.
---@class Mox.StateAnim.StateAnim : Engine.Component
---@field DEFAULT_ANIM_LENGTH number # Always 0.5. The seconds that a clip is taken to last when the player does not have it.
---@field debug boolean # For the scripts' own use.
---@field skillBid integer # For the scripts' own use.
---@field onState (fun(a: integer, b: integer))? # Write-only. Is given one of the codes of `SAState` and the id of the state.
---@field onEvent (fun(a: integer, b: integer, c: integer))? # Write-only. Is given the id of the state, the index of the clip and the index of the event.
---@field animation Engine.ClipPlayer? # Read-only. The clip player: the first on this object or below it, unless `SetRoot` chose another.
---@field animScale number # The speed of the running clip. Each start sets it to the state's scale.
---@field normalizedTime number # Read-only. How far the running clip has come: 1 at its end, and more once it loops.
---@field curStateInt integer # Read-only. The id of the current state; 0 when there is none.
---@field curStateIndex integer # Read-only. The index of the clip last started in the current state.
Mox.StateAnim.StateAnim = {}

--- Uses the clip player on this node from now on.
---@param node Engine.Transform?
function Mox.StateAnim.StateAnim:SetRoot(node) end

--- Starts a state's default clip, unless it is the current state. True when a clip was started.
---@param stateId integer
---@return boolean
function Mox.StateAnim.StateAnim:Play(stateId) end

--- Starts a clip of a state, unless that is the state and the clip last started.
---@param stateId integer
---@param index integer
---@return boolean
function Mox.StateAnim.StateAnim:PlayWithIndex(stateId, index) end

--- As `Play`, with a short cross-fade.
---@param stateId integer
---@return boolean
function Mox.StateAnim.StateAnim:Fade(stateId) end

--- As `PlayWithIndex`, with a short cross-fade.
---@param stateId integer
---@param index integer
---@return boolean
function Mox.StateAnim.StateAnim:FadeWithIndex(stateId, index) end

--- Starts a state's default clip, also when it is the current state.
---@param stateId integer
---@return boolean
function Mox.StateAnim.StateAnim:Cross(stateId) end

--- Starts a clip of a state, whatever is running. False when there is no such state or clip.
---@param stateId integer
---@param index integer
---@param isFade boolean
---@return boolean
function Mox.StateAnim.StateAnim:CrossWithIndex(stateId, index, isFade) end

--- Plays the state that was added first.
function Mox.StateAnim.StateAnim:PlayFirst() end

--- Forgets the player and the current state, so that nothing is reported until the next start.
function Mox.StateAnim.StateAnim:ClearCurrent() end

--- The seconds of the player's clip of this name; 0.5 when it has none.
---@param name string?
---@return number
function Mox.StateAnim.StateAnim:GetAnimClipLength(name) end

--- The seconds of all the clips of a state together, at normal speed.
---@param stateId integer
---@return number
function Mox.StateAnim.StateAnim:GetStateSrcLength(stateId) end

---@param stateId integer
---@return boolean
function Mox.StateAnim.StateAnim:HasState(stateId) end

--- The state with this id, or nil.
---@param stateId integer
---@return Mox.StateAnim.SAState?
function Mox.StateAnim.StateAnim:GetState(stateId) end

---@return Mox.StateAnim.SAState[]
function Mox.StateAnim.StateAnim:GetStates() end

--- The state with this id, added now if there is none.
---@param stateId integer
---@return Mox.StateAnim.SAState
function Mox.StateAnim.StateAnim:AddState(stateId) end

--- As `AddState`, and appends clips to the state.
---@param stateId integer
---@param clipNames string[]
---@return Mox.StateAnim.SAState
function Mox.StateAnim.StateAnim:AddState2(stateId, clipNames) end

--- As `AddState2`, and sets the state's speed.
---@param stateId integer
---@param clipNames string[]
---@param scale number
---@return Mox.StateAnim.SAState
function Mox.StateAnim.StateAnim:AddState3(stateId, clipNames, scale) end

--- Adds states of one clip each. Lists of different lengths add nothing.
---@param stateIds integer[]
---@param clipNames string[]
function Mox.StateAnim.StateAnim:AddStates(stateIds, clipNames) end

--- Adds events to a clip of a state, from a list of the form { id, time, id, time, ... }.
---@param stateId integer
---@param animIndex integer
---@param eventArgs number[]
function Mox.StateAnim.StateAnim:AddEvents(stateId, animIndex, eventArgs) end

---@param stateId integer
function Mox.StateAnim.StateAnim:DelState(stateId) end

--- Forgets every state. The running clip goes on.
function Mox.StateAnim.StateAnim:ClearStates() end

--- Chooses the clip that `Play`, `Fade` and `Cross` start for a state.
---@param stateId integer
---@param index integer
function Mox.StateAnim.StateAnim:SetDefault(stateId, index) end

--- Sets the speed of a state, from its next start on.
---@param stateId integer
---@param scale number
function Mox.StateAnim.StateAnim:SetStateScale(stateId, scale) end

--- Sets the speed of every state whose id is this one or higher.
---@param stateId integer
---@param scale number
function Mox.StateAnim.StateAnim:SetStateScaleFrom(stateId, scale) end

Mox.Tween = {}

--- Where a tween item takes its values from.
---@enum Mox.Tween.TweenType
Mox.Tween.TweenType = {
    --- A straight line from its "from" value to its "to" value.
    Lerp = 0,
    --- One curve for each component.
    Curve = 1,
}

--- What a tween item does when its duration is over. All but Once go on until its totalTime.
---@enum Mox.Tween.TweenStyle
Mox.Tween.TweenStyle = {
    --- It finishes.
    Once = 0,
    --- It starts over.
    Loop = 1,
    --- It runs back and forth.
    PingPong = 2,
    --- Its factor grows on beyond 1, for curves that reach further.
    Alway = 3,
}

--- How the items of a task follow each other.
---@enum Mox.Tween.TweenRunType
Mox.Tween.TweenRunType = {
    OneByOne = 0,
    Parallel = 1,
}

--- Plays a list of tasks, one after the other. An object may carry several players.
---@class Mox.Tween.Tween : Engine.Component
---@field loop boolean # Whether it starts over after the last task. `onFinish` then never runs.
---@field onFinish (fun())? # Write-only. Runs when the last task has finished.
---@field isRunning boolean # Read-only.
---@field nowTime number # Read-only. The time on its clock, which is the game's or the real one.
Mox.Tween.Tween = {}

--- Adds a new player to an object. One on real time ignores the time scale.
---@param owner Engine.SceneObject
---@param isRealTime? boolean # Default: false.
---@return Mox.Tween.Tween
function Mox.Tween.Tween.Create(owner, isRealTime) end

--- Adds a new player to an object. One on real time ignores the time scale.
---@param node Engine.Transform
---@param isRealTime? boolean # Default: false.
---@return Mox.Tween.Tween
function Mox.Tween.Tween.Create(node, isRealTime) end

--- The object's first player, added now if it has none.
---@param owner Engine.SceneObject
---@return Mox.Tween.Tween
function Mox.Tween.Tween.CreateSingle(owner) end

--- The object's first player, added now if it has none.
---@param node Engine.Transform
---@return Mox.Tween.Tween
function Mox.Tween.Tween.CreateSingle(node) end

---@return boolean
function Mox.Tween.Tween:HasTask() end

---@param task Mox.Tween.TweenTask
function Mox.Tween.Tween:AddTask(task) end

--- Drops the tasks without stopping the player.
function Mox.Tween.Tween:ClearTask() end

--- Adds items to the last task. Only when there is none does it add a task, and use the callback.
---@param items Mox.Tween.TweenItem[]
---@param onFinish? fun()
function Mox.Tween.Tween:AddLast(items, onFinish) end

--- Adds a task whose items run together.
---@param items Mox.Tween.TweenItem[]
---@param onFinish? fun()
function Mox.Tween.Tween:Addend(items, onFinish) end

--- Plays the tasks from the first. Items without a delay take their first value inside this call.
function Mox.Tween.Tween:Begin() end

--- Plays one item in place of the tasks. A duration of 0 keeps the item's own.
---@param item Mox.Tween.TweenItem
---@param duration? number # Default: 0.
---@param onFinish? fun()
function Mox.Tween.Tween:BeginQuick(item, duration, onFinish) end

--- Plays items together in place of the tasks. A duration of 0 keeps each item's own.
---@param items Mox.Tween.TweenItem[]
---@param duration? number # Default: 0.
---@param onFinish? fun()
function Mox.Tween.Tween:BeginParallel(items, duration, onFinish) end

--- Plays items in turn in place of the tasks. The duration is that of each; 0 keeps their own.
---@param items Mox.Tween.TweenItem[]
---@param duration? number # Default: 0.
---@param onFinish? fun()
function Mox.Tween.Tween:BeginOneByOne(items, duration, onFinish) end

--- Stops where it is, without a callback, and keeps the tasks.
function Mox.Tween.Tween:End() end

--- Stops where it is, without a callback, and drops the tasks.
function Mox.Tween.Tween:Clear() end

--- Writes at once the values that items have at a factor from 0 to 1. No callback runs.
---@param items Mox.Tween.TweenItem[]
---@param factor number
function Mox.Tween.Tween:DirectTo(items, factor) end

--- Writes the end values of items at once. No callback runs.
---@param items Mox.Tween.TweenItem[]
function Mox.Tween.Tween:DirectToEnd(items) end

--- Gives an item another target. Tasks and items are counted from 0.
---@param taskIndex integer
---@param itemIndex integer
---@param target Engine.Transform?
function Mox.Tween.Tween:SetItemTarget(taskIndex, itemIndex, target) end

--- Gives every item of a task another target.
---@param taskIndex integer
---@param target Engine.Transform?
function Mox.Tween.Tween:SetAllItemTarget(taskIndex, target) end

--- Sets the numbers that an item runs from and to.
---@param taskIndex integer
---@param itemIndex integer
---@param from number
---@param to number
function Mox.Tween.Tween:SetItemFloat(taskIndex, itemIndex, from, to) end

--- Sets the vectors that an item runs from and to.
---@param taskIndex integer
---@param itemIndex integer
---@param from Engine.Vector2
---@param to Engine.Vector2
function Mox.Tween.Tween:SetItemVector2(taskIndex, itemIndex, from, to) end

--- Sets the vectors that an item runs from and to.
---@param taskIndex integer
---@param itemIndex integer
---@param from Engine.Vector3
---@param to Engine.Vector3
function Mox.Tween.Tween:SetItemVector3(taskIndex, itemIndex, from, to) end

--- Sets the values of the first and the last key of an item's first curve.
---@param taskIndex integer
---@param itemIndex integer
---@param first number
---@param last number
function Mox.Tween.Tween:SetItemCurveF(taskIndex, itemIndex, first, last) end

--- Sets the values of the first and the last keys of an item's first two curves.
---@param taskIndex integer
---@param itemIndex integer
---@param first Engine.Vector2
---@param last Engine.Vector2
function Mox.Tween.Tween:SetItemCurveV2(taskIndex, itemIndex, first, last) end

--- Sets the values of the first and the last keys of an item's first three curves.
---@param taskIndex integer
---@param itemIndex integer
---@param first Engine.Vector3
---@param last Engine.Vector3
function Mox.Tween.Tween:SetItemCurveV3(taskIndex, itemIndex, first, last) end

--- Sets the values of the first and the last keys of an item's four curves.
---@param taskIndex integer
---@param itemIndex integer
---@param first Engine.Vector4
---@param last Engine.Vector4
function Mox.Tween.Tween:SetItemCurveV4(taskIndex, itemIndex, first, last) end

--- Tween items that a player runs as one step: together, or one by one.
--- Calling it: Makes a task whose items run together.
---@class Mox.Tween.TweenTask
---@field runType Mox.Tween.TweenRunType
---@field isInit boolean # Whether it has started since its player began.
---@field items Mox.Tween.TweenItem[] # Its items in order. Reading gives a new list; assign one, or use `Append`.
---@field onFinish (fun())? # Write-only. Runs when every item has finished.
---@overload fun(runType: Mox.Tween.TweenRunType, items: Mox.Tween.TweenItem[]): Mox.Tween.TweenTask
---@overload fun(items: Mox.Tween.TweenItem[]): Mox.Tween.TweenTask
---@overload fun(item: Mox.Tween.TweenItem): Mox.Tween.TweenTask
Mox.Tween.TweenTask = {}

--- Adds an item. In a running task it starts now, or one by one after the item before it.
---@param item Mox.Tween.TweenItem
function Mox.Tween.TweenTask:Append(item) end

--- Adds an item. In a running task it starts now, or one by one after the item before it.
---@param items Mox.Tween.TweenItem[]
function Mox.Tween.TweenTask:Append(items) end

--- Plays the tween clips that a scene or template gives it, on its object's player.
---@class Mox.Tween.TweenAnim : Engine.Component
---@field autoPlay boolean # Whether it plays as soon as it is created.
---@field runType Mox.Tween.TweenRunType # Whether its clips play together or one by one.
---@field loop boolean # Whether it starts over after the last clip.
---@field tween Mox.Tween.Tween # Read-only. The player that it uses; one is added if the object has none.
---@field isPlaying boolean # Read-only.
Mox.Tween.TweenAnim = {}

--- An item for each clip. Changing such an item changes its clip.
---@return Mox.Tween.TweenItem[]
function Mox.Tween.TweenAnim:GetItems() end

--- An item for a copy of each clip.
---@return Mox.Tween.TweenItem[]
function Mox.Tween.TweenAnim:CopyItems() end

--- Plays the player's tasks again, or the clips when it has none.
---@param onFinish? fun()
function Mox.Tween.TweenAnim:Play(onFinish) end

--- Plays new items made from the clips. The callback runs after each pass, also when it loops.
---@param onFinish? fun()
function Mox.Tween.TweenAnim:ReloadAndPlay(onFinish) end

--- Stops where it is.
function Mox.Tween.TweenAnim:Stop() end

--- Stops, and drops the player's tasks.
function Mox.Tween.TweenAnim:Clear() end

--- Drives one property from one value to another over time. A plain item only takes time.
---@class Mox.Tween.TweenItem
---@field totalTime number # The seconds after which it finishes, whatever its style.
---@field startTime number # When it starts, on its player's clock.
---@field stopTime number # When it is due to end, on its player's clock, if its style is Once.
---@field onStart (fun())? # Write-only. Runs once, when its delay is over.
---@field onStart1 (fun(a: Mox.Tween.TweenItem))? # Write-only. Runs after `onStart`, and is given the item.
---@field onFinish (fun())? # Write-only. Runs when it has finished, and again every frame until the rest of its task has.
---@field onFinish1 (fun(a: Mox.Tween.TweenItem))? # Write-only. Runs after `onFinish`, and is given the item.
---@field target Engine.Transform? # The node whose property, or whose component's property, is driven.
---@field type Mox.Tween.TweenType # Whether its values lie on a straight line or come from its curves.
---@field style Mox.Tween.TweenStyle # What it does when its duration is over.
---@field duration number # The seconds from the first value to the last; 1 unless set.
---@field delay number # The seconds that it waits before it starts.
---@field mask integer # The components that it drives: the sum of 1 (x, red), 2 (y, green), 4 (z, blue) and 8 (alpha).
---@field fromFloat number # Its first value. The other "from" fields show the same value as a vector or a colour.
---@field toFloat number # Its last value. The other "to" fields show the same value as a vector or a colour.
---@field fromVector2 Engine.Vector2
---@field toVector2 Engine.Vector2
---@field fromVector3 Engine.Vector3
---@field toVector3 Engine.Vector3
---@field fromColor Engine.Color
---@field toColor Engine.Color
---@overload fun(): Mox.Tween.TweenItem
Mox.Tween.TweenItem = {}

--- Makes an item of a class that shares these settings.
---@generic T : Mox.Tween.TweenItem
---@param clip userdata
---@param class T
---@return T
function Mox.Tween.TweenItem.Create(clip, class) end

--- Makes an item of a class whose target is the component's node.
---@generic T : Mox.Tween.TweenItem
---@param component Engine.Component
---@param from number
---@param to number
---@param class T
---@return T
function Mox.Tween.TweenItem.CreateByFloat(component, from, to, class) end

--- Makes an item of a class whose target is the component's node.
---@generic T : Mox.Tween.TweenItem
---@param component Engine.Component
---@param from Engine.Vector2
---@param to Engine.Vector2
---@param class T
---@return T
function Mox.Tween.TweenItem.CreateByVector2(component, from, to, class) end

--- Makes an item of a class whose target is the component's node.
---@generic T : Mox.Tween.TweenItem
---@param component Engine.Component
---@param from Engine.Vector3
---@param to Engine.Vector3
---@param class T
---@return T
function Mox.Tween.TweenItem.CreateByVector3(component, from, to, class) end

--- Makes an item of a class whose target is the component's node.
---@generic T : Mox.Tween.TweenItem
---@param component Engine.Component
---@param from Engine.Vector4
---@param to Engine.Vector4
---@param class T
---@return T
function Mox.Tween.TweenItem.CreateByVector4(component, from, to, class) end

--- Makes an item of a class whose target is the component's node.
---@generic T : Mox.Tween.TweenItem
---@param component Engine.Component
---@param from Engine.Color
---@param to Engine.Color
---@param class T
---@return T
function Mox.Tween.TweenItem.CreateByColor(component, from, to, class) end

--- Sets the curve of one component, counted from 0. Curves are used when the type is Curve.
---@param index integer
---@param curve Engine.Curve?
function Mox.Tween.TweenItem:SetCurveByIndex(index, curve) end

---@param index integer
---@return Engine.Curve?
function Mox.Tween.TweenItem:GetCurveByIndex(index) end

--- Lets one curve drive all four components.
---@param curve Engine.Curve?
function Mox.Tween.TweenItem:SetSameCurve(curve) end

--- Sets the values of the first and the last key on each component's curve.
---@param first number
---@param last number
function Mox.Tween.TweenItem:SetCurveValue(first, last) end

--- Sets the values of the first and the last key on each component's curve.
---@param first Engine.Vector2
---@param last Engine.Vector2
function Mox.Tween.TweenItem:SetCurveValue(first, last) end

--- Sets the values of the first and the last key on each component's curve.
---@param first Engine.Vector3
---@param last Engine.Vector3
function Mox.Tween.TweenItem:SetCurveValue(first, last) end

--- Sets the values of the first and the last key on each component's curve.
---@param first Engine.Vector4
---@param last Engine.Vector4
function Mox.Tween.TweenItem:SetCurveValue(first, last) end

--- Sets the values of the first and the last key on each component's curve.
---@param first Engine.Color
---@param last Engine.Color
function Mox.Tween.TweenItem:SetCurveValue(first, last) end

--- A pause: it only takes time.
---@class Mox.Tween.TIEmpty : Mox.Tween.TweenItem
---@overload fun(): Mox.Tween.TIEmpty
Mox.Tween.TIEmpty = {}

--- Fades a canvas group. A target that has none is given one.
---@class Mox.Tween.TICanvasGroupAlpha : Mox.Tween.TweenItem
---@overload fun(): Mox.Tween.TICanvasGroupAlpha
Mox.Tween.TICanvasGroupAlpha = {}

---@param group Engine.CanvasGroup
---@param from number
---@param to number
---@return Mox.Tween.TICanvasGroupAlpha
function Mox.Tween.TICanvasGroupAlpha.Create(group, from, to) end

--- Makes an item of a class that shares these settings.
---@generic T : Mox.Tween.TweenItem
---@param clip userdata
---@param class T
---@return T
function Mox.Tween.TICanvasGroupAlpha.Create(clip, class) end

--- Sets the group's alpha at once.
---@param alpha number
function Mox.Tween.TICanvasGroupAlpha:SetAlpha(alpha) end

--- Recolours an image, a text or another UI graphic.
---@class Mox.Tween.TIUIGraphicColor : Mox.Tween.TweenItem
---@overload fun(): Mox.Tween.TIUIGraphicColor
Mox.Tween.TIUIGraphicColor = {}

---@param graphic Engine.Graphic
---@param from Engine.Color
---@param to Engine.Color
---@return Mox.Tween.TIUIGraphicColor
function Mox.Tween.TIUIGraphicColor.Create(graphic, from, to) end

--- Makes an item of a class that shares these settings.
---@generic T : Mox.Tween.TweenItem
---@param clip userdata
---@param class T
---@return T
function Mox.Tween.TIUIGraphicColor.Create(clip, class) end

--- Makes an item that changes the alpha alone.
---@param graphic Engine.Graphic
---@param from number
---@param to number
---@return Mox.Tween.TIUIGraphicColor
function Mox.Tween.TIUIGraphicColor.CreateByAlpha(graphic, from, to) end

--- Fills or empties a filled image.
---@class Mox.Tween.TIImageFillAmount : Mox.Tween.TweenItem
---@overload fun(): Mox.Tween.TIImageFillAmount
Mox.Tween.TIImageFillAmount = {}

---@param image Engine.Image
---@param from number
---@param to number
---@return Mox.Tween.TIImageFillAmount
function Mox.Tween.TIImageFillAmount.Create(image, from, to) end

--- Makes an item of a class that shares these settings.
---@generic T : Mox.Tween.TweenItem
---@param clip userdata
---@param class T
---@return T
function Mox.Tween.TIImageFillAmount.Create(clip, class) end

--- Changes a colour property of a material; without a property name, its main colour.
---@class Mox.Tween.TIMaterialColor : Mox.Tween.TweenItem
---@overload fun(): Mox.Tween.TIMaterialColor
Mox.Tween.TIMaterialColor = {}

---@param material Engine.Material
---@param fname string?
---@param from Engine.Color
---@param to Engine.Color
---@return Mox.Tween.TIMaterialColor
function Mox.Tween.TIMaterialColor.Create(material, fname, from, to) end

--- Makes an item of a class that shares these settings.
---@generic T : Mox.Tween.TweenItem
---@param clip userdata
---@param class T
---@return T
function Mox.Tween.TIMaterialColor.Create(clip, class) end

--- Makes an item that changes the alpha alone.
---@param material Engine.Material
---@param fname string?
---@param from number
---@param to number
---@return Mox.Tween.TIMaterialColor
function Mox.Tween.TIMaterialColor.CreateByAlpha(material, fname, from, to) end

--- Changes a number property of a material.
---@class Mox.Tween.TIMaterialFloat : Mox.Tween.TweenItem
---@overload fun(): Mox.Tween.TIMaterialFloat
Mox.Tween.TIMaterialFloat = {}

---@param material Engine.Material
---@param fname string
---@param from number
---@param to number
---@return Mox.Tween.TIMaterialFloat
function Mox.Tween.TIMaterialFloat.Create(material, fname, from, to) end

--- Makes an item of a class that shares these settings.
---@generic T : Mox.Tween.TweenItem
---@param clip userdata
---@param class T
---@return T
function Mox.Tween.TIMaterialFloat.Create(clip, class) end

--- Moves a node in the world.
---@class Mox.Tween.TITransformPosition : Mox.Tween.TweenItem
---@overload fun(): Mox.Tween.TITransformPosition
Mox.Tween.TITransformPosition = {}

---@param node Engine.Transform
---@param from Engine.Vector3
---@param to Engine.Vector3
---@return Mox.Tween.TITransformPosition
function Mox.Tween.TITransformPosition.Create(node, from, to) end

--- Makes an item of a class that shares these settings.
---@generic T : Mox.Tween.TweenItem
---@param clip userdata
---@param class T
---@return T
function Mox.Tween.TITransformPosition.Create(clip, class) end

--- Moves a node within its parent.
---@class Mox.Tween.TITransformLocalPosition : Mox.Tween.TweenItem
---@overload fun(): Mox.Tween.TITransformLocalPosition
Mox.Tween.TITransformLocalPosition = {}

---@param node Engine.Transform
---@param from Engine.Vector3
---@param to Engine.Vector3
---@return Mox.Tween.TITransformLocalPosition
function Mox.Tween.TITransformLocalPosition.Create(node, from, to) end

--- Makes an item of a class that shares these settings.
---@generic T : Mox.Tween.TweenItem
---@param clip userdata
---@param class T
---@return T
function Mox.Tween.TITransformLocalPosition.Create(clip, class) end

--- Moves a node by an offset from where it stood when the item first ran, also on a replay.
---@class Mox.Tween.TITransformLocalPositionOffset : Mox.Tween.TweenItem
---@overload fun(): Mox.Tween.TITransformLocalPositionOffset
Mox.Tween.TITransformLocalPositionOffset = {}

---@param node Engine.Transform
---@param from Engine.Vector3
---@param to Engine.Vector3
---@return Mox.Tween.TITransformLocalPositionOffset
function Mox.Tween.TITransformLocalPositionOffset.Create(node, from, to) end

--- Makes an item of a class that shares these settings.
---@generic T : Mox.Tween.TweenItem
---@param clip userdata
---@param class T
---@return T
function Mox.Tween.TITransformLocalPositionOffset.Create(clip, class) end

--- Moves a UI rectangle relative to its anchors.
---@class Mox.Tween.TITransformAnchoredPosition : Mox.Tween.TweenItem
---@overload fun(): Mox.Tween.TITransformAnchoredPosition
Mox.Tween.TITransformAnchoredPosition = {}

---@param rect Engine.UIRect
---@param from Engine.Vector2
---@param to Engine.Vector2
---@return Mox.Tween.TITransformAnchoredPosition
function Mox.Tween.TITransformAnchoredPosition.Create(rect, from, to) end

--- Makes an item of a class that shares these settings.
---@generic T : Mox.Tween.TweenItem
---@param clip userdata
---@param class T
---@return T
function Mox.Tween.TITransformAnchoredPosition.Create(clip, class) end

--- Scales a node.
---@class Mox.Tween.TITransformLocalScale : Mox.Tween.TweenItem
---@overload fun(): Mox.Tween.TITransformLocalScale
Mox.Tween.TITransformLocalScale = {}

---@param node Engine.Transform
---@param from Engine.Vector3
---@param to Engine.Vector3
---@return Mox.Tween.TITransformLocalScale
function Mox.Tween.TITransformLocalScale.Create(node, from, to) end

--- Makes an item of a class that shares these settings.
---@generic T : Mox.Tween.TweenItem
---@param clip userdata
---@param class T
---@return T
function Mox.Tween.TITransformLocalScale.Create(clip, class) end

--- Turns a node within its parent, in degrees.
---@class Mox.Tween.TITransformLocalEulerAngles : Mox.Tween.TweenItem
---@overload fun(): Mox.Tween.TITransformLocalEulerAngles
Mox.Tween.TITransformLocalEulerAngles = {}

---@param node Engine.Transform
---@param from Engine.Vector3
---@param to Engine.Vector3
---@return Mox.Tween.TITransformLocalEulerAngles
function Mox.Tween.TITransformLocalEulerAngles.Create(node, from, to) end

--- Makes an item of a class that shares these settings.
---@generic T : Mox.Tween.TweenItem
---@param clip userdata
---@param class T
---@return T
function Mox.Tween.TITransformLocalEulerAngles.Create(clip, class) end

--- Recolours a text in the world.
---@class Mox.Tween.TITextMeshColor : Mox.Tween.TweenItem
---@overload fun(): Mox.Tween.TITextMeshColor
Mox.Tween.TITextMeshColor = {}

---@param text Engine.TextMesh
---@param from Engine.Color
---@param to Engine.Color
---@return Mox.Tween.TITextMeshColor
function Mox.Tween.TITextMeshColor.Create(text, from, to) end

--- Makes an item of a class that shares these settings.
---@generic T : Mox.Tween.TweenItem
---@param clip userdata
---@param class T
---@return T
function Mox.Tween.TITextMeshColor.Create(clip, class) end

--- Makes an item that changes the alpha alone.
---@param text Engine.TextMesh
---@param from number
---@param to number
---@return Mox.Tween.TITextMeshColor
function Mox.Tween.TITextMeshColor.CreateByAlpha(text, from, to) end

--- Recolours a sprite in the world.
---@class Mox.Tween.TISpriteColor : Mox.Tween.TweenItem
---@overload fun(): Mox.Tween.TISpriteColor
Mox.Tween.TISpriteColor = {}

---@param sr Engine.SpriteRenderer
---@param from Engine.Color
---@param to Engine.Color
---@return Mox.Tween.TISpriteColor
function Mox.Tween.TISpriteColor.Create(sr, from, to) end

--- Makes an item of a class that shares these settings.
---@generic T : Mox.Tween.TweenItem
---@param clip userdata
---@param class T
---@return T
function Mox.Tween.TISpriteColor.Create(clip, class) end

--- Makes an item that changes the alpha alone.
---@param sr Engine.SpriteRenderer
---@param from number
---@param to number
---@return Mox.Tween.TISpriteColor
function Mox.Tween.TISpriteColor.CreateByAlpha(sr, from, to) end

--- Scrolls a view sideways; 0 is its left end and 1 its right.
---@class Mox.Tween.TIScrollRectHorizontal : Mox.Tween.TweenItem
---@overload fun(): Mox.Tween.TIScrollRectHorizontal
Mox.Tween.TIScrollRectHorizontal = {}

---@param view Engine.ScrollView
---@param from number
---@param to number
---@return Mox.Tween.TIScrollRectHorizontal
function Mox.Tween.TIScrollRectHorizontal.Create(view, from, to) end

--- Makes an item of a class that shares these settings.
---@generic T : Mox.Tween.TweenItem
---@param clip userdata
---@param class T
---@return T
function Mox.Tween.TIScrollRectHorizontal.Create(clip, class) end

--- Scrolls a view up or down; 0 is its bottom and 1 its top.
---@class Mox.Tween.TIScrollRectVertical : Mox.Tween.TweenItem
---@overload fun(): Mox.Tween.TIScrollRectVertical
Mox.Tween.TIScrollRectVertical = {}

---@param view Engine.ScrollView
---@param from number
---@param to number
---@return Mox.Tween.TIScrollRectVertical
function Mox.Tween.TIScrollRectVertical.Create(view, from, to) end

--- Makes an item of a class that shares these settings.
---@generic T : Mox.Tween.TweenItem
---@param clip userdata
---@param class T
---@return T
function Mox.Tween.TIScrollRectVertical.Create(clip, class) end

--- Resizes a UI rectangle.
---@class Mox.Tween.TISizeDelta : Mox.Tween.TweenItem
---@overload fun(): Mox.Tween.TISizeDelta
Mox.Tween.TISizeDelta = {}

---@param rect Engine.UIRect
---@param from Engine.Vector2
---@param to Engine.Vector2
---@return Mox.Tween.TISizeDelta
function Mox.Tween.TISizeDelta.Create(rect, from, to) end

--- Makes an item of a class that shares these settings.
---@generic T : Mox.Tween.TweenItem
---@param clip userdata
---@param class T
---@return T
function Mox.Tween.TISizeDelta.Create(clip, class) end

--- Changes the value of a slider.
---@class Mox.Tween.TISlider : Mox.Tween.TweenItem
---@overload fun(): Mox.Tween.TISlider
Mox.Tween.TISlider = {}

---@param slider Engine.Slider
---@param from number
---@param to number
---@return Mox.Tween.TISlider
function Mox.Tween.TISlider.Create(slider, from, to) end

--- Makes an item of a class that shares these settings.
---@generic T : Mox.Tween.TweenItem
---@param clip userdata
---@param class T
---@return T
function Mox.Tween.TISlider.Create(clip, class) end

--- Puts a node at "from" plus a multiple of "to", such as a knock-back. Its first curve gives the multiple.
---@class Mox.Tween.TITransformLocalPositionOffsetFight : Mox.Tween.TweenItem
---@overload fun(): Mox.Tween.TITransformLocalPositionOffsetFight
Mox.Tween.TITransformLocalPositionOffsetFight = {}

---@param node Engine.Transform
---@param from Engine.Vector3
---@param to Engine.Vector3
---@return Mox.Tween.TITransformLocalPositionOffsetFight
function Mox.Tween.TITransformLocalPositionOffsetFight.Create(node, from, to) end

--- Makes an item of a class that shares these settings.
---@generic T : Mox.Tween.TweenItem
---@param clip userdata
---@param class T
---@return T
function Mox.Tween.TITransformLocalPositionOffsetFight.Create(clip, class) end

Mox.UI = {}

--- Shows a 3D object in the raw image on its object or below, through a camera of its own. Each instance films in
--- its own stretch of depth, so that none sees the object of another.
---@class Mox.UI.UI3DImage : Engine.Component
---@field SHADER string # Always "Mox_Mobile/DiffuseVF". The shader of the background.
Mox.UI.UI3DImage = {}

--- Sets how far the cameras see, from the next Show on; 20 at first.
---@param d number
function Mox.UI.UI3DImage.SetDistance(d) end

--- Moves an object under the camera and onto a layer, which no other camera should draw, and shows it in a picture
--- of so many pixels a side. Its local position places it in front of the camera, as (0, -1, 4) does.
---@param go Engine.SceneObject
---@param size integer
---@param layer integer
function Mox.UI.UI3DImage:Show(go, size, layer) end

--- `Show` at 512 pixels.
---@param go Engine.SceneObject
---@param layer integer
function Mox.UI.UI3DImage:Show512(go, layer) end

--- `Show` at 1024 pixels.
---@param go Engine.SceneObject
---@param layer integer
function Mox.UI.UI3DImage:Show1024(go, layer) end

--- The first camera on its object or below, or else the one that it has made.
---@return Engine.Camera
function Mox.UI.UI3DImage:GetCamera() end

--- The shaper of its camera; nil before the first Show.
---@return Engine.ProjectionShaper?
function Mox.UI.UI3DImage:GetProjectionShaper() end

--- Names the UI image that lies behind the raw image, for `UpdateBackGround`.
---@param bg Engine.Image?
function Mox.UI.UI3DImage:SetBackGround(bg) end

--- After Show, puts the part of the background that the raw image covers behind the object, so that see-through
--- effects have something to blend with. It is made only once.
function Mox.UI.UI3DImage:UpdateBackGround() end

--- Makes the tween items for the usual motions of UI, starting from or ending at where the target is now. Nothing
--- moves until a tween runs the item.
---@class Mox.UI.UIAnim
Mox.UI.UIAnim = {}

--- Moves by an offset.
---@param targetRT Engine.UIRect
---@param offset Engine.Vector2
---@return Mox.Tween.TweenItem
function Mox.UI.UIAnim.OffsetTo(targetRT, offset) end

---@param targetRT Engine.UIRect
---@param offsetX number
---@return Mox.Tween.TweenItem
function Mox.UI.UIAnim.OffsetXTo(targetRT, offsetX) end

---@param targetRT Engine.UIRect
---@param offsetY number
---@return Mox.Tween.TweenItem
function Mox.UI.UIAnim.OffsetYTo(targetRT, offsetY) end

--- Starts at an offset and comes back to its place.
---@param targetRT Engine.UIRect
---@param offset Engine.Vector2
---@return Mox.Tween.TweenItem
function Mox.UI.UIAnim.OffsetFrom(targetRT, offset) end

---@param targetRT Engine.UIRect
---@param offsetX number
---@return Mox.Tween.TweenItem
function Mox.UI.UIAnim.OffsetXFrom(targetRT, offsetX) end

---@param targetRT Engine.UIRect
---@param offsetY number
---@return Mox.Tween.TweenItem
function Mox.UI.UIAnim.OffsetYFrom(targetRT, offsetY) end

--- Slides in from beyond the left edge of its parent.
---@param targetRT Engine.UIRect
---@return Mox.Tween.TweenItem
function Mox.UI.UIAnim.LeftIn(targetRT) end

--- Slides out past the left edge of its parent.
---@param targetRT Engine.UIRect
---@return Mox.Tween.TweenItem
function Mox.UI.UIAnim.LeftOut(targetRT) end

--- Slides in from beyond the right edge of its parent.
---@param targetRT Engine.UIRect
---@return Mox.Tween.TweenItem
function Mox.UI.UIAnim.RightIn(targetRT) end

--- Slides out past the right edge of its parent.
---@param targetRT Engine.UIRect
---@return Mox.Tween.TweenItem
function Mox.UI.UIAnim.RightOut(targetRT) end

--- Slides in from beyond the top edge of its parent.
---@param targetRT Engine.UIRect
---@return Mox.Tween.TweenItem
function Mox.UI.UIAnim.TopIn(targetRT) end

--- Slides out past the top edge of its parent.
---@param targetRT Engine.UIRect
---@return Mox.Tween.TweenItem
function Mox.UI.UIAnim.TopOut(targetRT) end

--- Slides in from beyond the bottom edge of its parent.
---@param targetRT Engine.UIRect
---@return Mox.Tween.TweenItem
function Mox.UI.UIAnim.BottomIn(targetRT) end

--- Slides out past the bottom edge of its parent.
---@param targetRT Engine.UIRect
---@return Mox.Tween.TweenItem
function Mox.UI.UIAnim.BottomOut(targetRT) end

--- Crosses its parent, from beyond the right edge to beyond the left.
---@param targetRT Engine.UIRect
---@return Mox.Tween.TweenItem
function Mox.UI.UIAnim.RightToLeft(targetRT) end

--- Crosses its parent, from beyond the left edge to beyond the right.
---@param targetRT Engine.UIRect
---@return Mox.Tween.TweenItem
function Mox.UI.UIAnim.LeftToRight(targetRT) end

--- Takes its canvas group, which is added if there is none, from 0 to 1.
---@param targetRT Engine.UIRect
---@return Mox.Tween.TweenItem
function Mox.UI.UIAnim.FadeIn(targetRT) end

--- Takes its canvas group, which is added if there is none, from 1 to 0.
---@param targetRT Engine.UIRect
---@return Mox.Tween.TweenItem
function Mox.UI.UIAnim.FadeOut(targetRT) end

--- One full turn in the plane of the screen.
---@param targetRT Engine.Transform
---@return Mox.Tween.TweenItem
function Mox.UI.UIAnim.ClockwiseZ(targetRT) end

--- One full turn in the plane of the screen.
---@param targetRT Engine.Transform
---@return Mox.Tween.TweenItem
function Mox.UI.UIAnim.AnticlockwiseZ(targetRT) end

--- One full turn about the upright axis, by -360 degrees.
---@param targetRT Engine.Transform
---@return Mox.Tween.TweenItem
function Mox.UI.UIAnim.ClockwiseY(targetRT) end

--- One full turn about the upright axis, by 360 degrees.
---@param targetRT Engine.Transform
---@return Mox.Tween.TweenItem
function Mox.UI.UIAnim.AnticlockwiseY(targetRT) end

--- Scales to a multiple of its present scale.
---@param targetRT Engine.Transform
---@param to number
---@return Mox.Tween.TweenItem
function Mox.UI.UIAnim.Scale(targetRT, to) end

--- Scales from one multiple of its present scale to another.
---@param targetRT Engine.Transform
---@param from number
---@param to number
---@return Mox.Tween.TweenItem
function Mox.UI.UIAnim.Scale2(targetRT, from, to) end

--- Calls a script while the player steers with the axes "Horizontal" and "Vertical".
---@class Mox.UI.UIAxisListener : Engine.Component
---@field axis Engine.Vector2 # The two axes in this frame, each from -1 to 1.
---@field onAction (fun())? # Write-only. Called in every frame in which the axes are off centre.
---@field onEnd (fun())? # Write-only. Called once when they are back at (0, 0).
Mox.UI.UIAxisListener = {}

--- Adds one more listener to an object.
---@param go Engine.SceneObject
---@return Mox.UI.UIAxisListener
function Mox.UI.UIAxisListener.Get(go) end

--- `Get` for the object of a node.
---@param node Engine.Transform
---@return Mox.UI.UIAxisListener
function Mox.UI.UIAxisListener.GetByT(node) end

--- `Get` for the object of a component.
---@param component Engine.Component
---@return Mox.UI.UIAxisListener
function Mox.UI.UIAxisListener.GetByC(component) end

--- Switches the children of a UI element off while it lies wholly outside its parent, and on when it comes back. It
--- takes the anchored position for the element's centre, and the size that the element had at first.
---@class Mox.UI.UICulling : Engine.Component
---@field isVisable boolean # Read-only. Whether the element reaches into its parent.
Mox.UI.UICulling = {}

--- A component view: it tells a script about the life of one node, such as a row of a list.
---@class Mox.UI.UICView : Engine.Component
---@field isInit boolean # True once it has been created. Set it to false to have `onInit` called when it starts.
---@field onInit (fun())? # Write-only. Called when it is created, which on an active object is before this can be set; see `isInit`.
---@field onUnInit (fun())? # Write-only. Called when it is destroyed. All five callbacks are then dropped.
---@field onEnable (fun())? # Write-only.
---@field onDisable (fun())? # Write-only.
---@field onUpdate (fun())? # Write-only. Called in every frame.
---@field isActive boolean # Read-only. The own switch of its object.
Mox.UI.UICView = {}

--- A view on an active clone of an object, made beside that object.
---@param template Engine.SceneObject
---@return Mox.UI.UICView
function Mox.UI.UICView.CreateByTemplate(template) end

--- `CreateByTemplate` of the object at a path.
---@param root Engine.Transform
---@param path string
---@return Mox.UI.UICView
function Mox.UI.UICView.CreateByPath(root, path) end

--- A view on a clone of a cached template, made under a parent.
---@param parent Engine.Transform?
---@param cachePath string
---@return Mox.UI.UICView
function Mox.UI.UICView.CreateByCache(parent, cachePath) end

--- A new view on an object that is there already.
---@param node Engine.SceneObject
---@return Mox.UI.UICView
function Mox.UI.UICView.CreateInNode(node) end

--- `CreateInNode` for the object at a path.
---@param root Engine.Transform
---@param path string
---@return Mox.UI.UICView
function Mox.UI.UICView.CreateInPath(root, path) end

--- A view on an object from the pool, to which `Destroy` gives it back.
---@param parent Engine.Transform?
---@param cachePath string
---@return Mox.UI.UICView
function Mox.UI.UICView.CreateInPool(parent, cachePath) end

--- Activates its object.
function Mox.UI.UICView:Show() end

--- Deactivates its object.
function Mox.UI.UICView:Hide() end

--- Destroys it at the end of this frame, or of the frame that is so many seconds of game time away.
---@param delay? number # Default: 0.
function Mox.UI.UICView:Destroy(delay) end

--- Ends the view, and destroys its object or gives it back to the pool.
function Mox.UI.UICView:Destroy() end

--- The events that views raise on the event bus. The payload is the view.
---@class Mox.UI.UIEvent
---@field VIEW_ON_OPEN string # Always "VIEW_ON_OPEN".
---@field VIEW_ON_CLOSE string # Always "VIEW_ON_CLOSE".
---@field SUB_VIEW_ON_OPEN string # Always "SUB_VIEW_ON_OPEN".
---@field SUB_VIEW_ON_CLOSE string # Always "SUB_VIEW_ON_CLOSE".
Mox.UI.UIEvent = {}

--- Keeps a UI element over a point of the world, as the map camera sees it. The element must be anchored at the
--- centre of a parent that covers the UI root.
---@class Mox.UI.UIFollow : Engine.Component
---@field target Engine.Transform? # The node to follow, or nil.
---@field offset Engine.Vector3 # Added to the target's world position.
Mox.UI.UIFollow = {}

--- The one on an object, added now if there is none.
---@param go Engine.SceneObject
---@return Mox.UI.UIFollow
function Mox.UI.UIFollow.Get(go) end

--- Follows a node from now on, and goes there at once.
---@param target Engine.Transform?
---@param offset Engine.Vector3
function Mox.UI.UIFollow:SetTarget(target, offset) end

--- Goes to the target now. That also happens at the end of every frame.
function Mox.UI.UIFollow:LocalUpdate() end

--- Calls a script when one key goes down, is held and comes up.
---@class Mox.UI.UIKeyListener : Engine.Component
---@field key Engine.Key
---@field onDown (fun())? # Write-only.
---@field onUp (fun())? # Write-only.
---@field onAction (fun())? # Write-only. Called in every frame in which the key is held, the first included.
Mox.UI.UIKeyListener = {}

--- Adds one more listener to an object, for a code of Engine.Key.
---@param go Engine.SceneObject
---@param key integer
---@return Mox.UI.UIKeyListener
function Mox.UI.UIKeyListener.Get(go, key) end

--- `Get` for the object of a node.
---@param node Engine.Transform
---@param key integer
---@return Mox.UI.UIKeyListener
function Mox.UI.UIKeyListener.GetByT(node, key) end

--- `Get` for the object of a component.
---@param component Engine.Component
---@param key integer
---@return Mox.UI.UIKeyListener
function Mox.UI.UIKeyListener.GetByC(component, key) end

--- Calls a script for the presses, clicks, drags and drops on its object. As it takes the drags, a scroll view above
--- it does not get them; there, use a `UITouchListener`.
---@class Mox.UI.UIListener : Engine.PointerTrigger
---@field onBeginDrag (fun())? # Write-only.
---@field onDrag (fun())? # Write-only.
---@field onEndDrag (fun())? # Write-only.
---@field onDrop (fun())? # Write-only. Called when something's drag ends over its object.
---@field point Engine.Vector2 # Where the pointer was at the last event, in pixels from the bottom left of the screen.
---@field delta Engine.Vector2 # The pointer's last move in a drag, in pixels. Only a UIListener sets it.
---@field onDown (fun())? # Write-only.
---@field onUp (fun())? # Write-only.
---@field onClick (fun())? # Write-only.
Mox.UI.UIListener = {}

--- The listener of an object, added now if there is none.
---@param go Engine.SceneObject
---@return Mox.UI.UIListener
function Mox.UI.UIListener.Get(go) end

--- `Get` for the object of a node.
---@param node Engine.Transform
---@return Mox.UI.UIListener
function Mox.UI.UIListener.GetByT(node) end

--- `Get` for the object of a component.
---@param component Engine.Component
---@return Mox.UI.UIListener
function Mox.UI.UIListener.GetByC(component) end

--- Keeps the open views in one stack under the UI root: it orders them by layer, gives them their sorting orders,
--- and hides and shows them by their flags.
---@class Mox.UI.UIManager : Engine.Component
---@field debug boolean # Static. Logs each step in the life of every view.
---@field ShowLayer integer # The render layer of the shown views that hide by layer; "UI" at first.
---@field HideLayer integer # The render layer of the hidden ones; "UIHide" at first.
---@field Instance Mox.UI.UIManager # Static. Read-only. The one that was created last; nil once any of them has been destroyed.
Mox.UI.UIManager = {}

--- The rectangle that covers the screen and is the parent of every view.
---@return Engine.UIRect
function Mox.UI.UIManager.GetRoot() end

--- Closes every view of a level, the open ones first and then those that are loading.
---@param level integer
function Mox.UI.UIManager.CloseByLevel(level) end

--- The view just below one in the stack, or nil.
---@param view Mox.UI.UIView?
---@return Mox.UI.UIView?
function Mox.UI.UIManager:Prev(view) end

--- The view just above one in the stack, or nil.
---@param view Mox.UI.UIView?
---@return Mox.UI.UIView?
function Mox.UI.UIManager:Next(view) end

--- Gives a view and those above it their sorting orders anew. They count up from 1 at the bottom.
---@param view Mox.UI.UIView?
function Mox.UI.UIManager:Sort(view) end

--- The point of the UI root, counted from its middle, that lies under a screen point.
---@param sp Engine.Vector2
---@return Engine.Vector2
function Mox.UI.UIManager.ScreenPointToRootUIPoint(sp) end

--- The point of a rectangle, counted from its pivot, that lies under a screen point.
---@param tranform Engine.UIRect
---@param sp Engine.Vector2
---@return Engine.Vector2
function Mox.UI.UIManager.ScreenPointToLocalUIPoint(tranform, sp) end

--- The point of the UI root that covers a world point, as the map camera sees it.
---@param wp Engine.Vector3
---@return Engine.Vector2
function Mox.UI.UIManager.WorldPointToRootUIPoint(wp) end

--- The x and y of the world point that the UI camera sees at a screen point.
---@param sp Engine.Vector2
---@return Engine.Vector2
function Mox.UI.UIManager.ScreenPointToWorldPoint(sp) end

--- Where in the UI root the point at a fraction of a rectangle lies.
---@param rt Engine.UIRect
---@param pivot Engine.Vector2
---@return Engine.Vector2
function Mox.UI.UIManager.GetRootUIPoint(rt, pivot) end

--- The offset from a rectangle's pivot to the point at a fraction of it; (0, 0) is its bottom left.
---@param rt Engine.UIRect
---@param pivot Engine.Vector2
---@return Engine.Vector2
function Mox.UI.UIManager.GetPivotOffset(rt, pivot) end

--- The x of `GetPivotOffset`.
---@param rt Engine.UIRect
---@param pivotX number
---@return number
function Mox.UI.UIManager.GetPivotOffsetX(rt, pivotX) end

--- The y of `GetPivotOffset`.
---@param rt Engine.UIRect
---@param pivotY number
---@return number
function Mox.UI.UIManager.GetPivotOffsetY(rt, pivotY) end

--- The offset from a rectangle's top-right anchor to the point at a fraction of its parent.
---@param rt Engine.UIRect
---@param anchor Engine.Vector2
---@return Engine.Vector2
function Mox.UI.UIManager.GetAnchorOffset(rt, anchor) end

--- The x of `GetAnchorOffset`.
---@param rt Engine.UIRect
---@param anchorX number
---@return number
function Mox.UI.UIManager.GetAnchorOffsetX(rt, anchorX) end

--- The y of `GetAnchorOffset`.
---@param rt Engine.UIRect
---@param anchorY number
---@return number
function Mox.UI.UIManager.GetAnchorOffsetY(rt, anchorY) end

--- The anchored position that puts a rectangle's pivot on a world point, given a parent whose pivot is its centre.
---@param rt Engine.UIRect
---@param wp Engine.Vector2
---@return Engine.Vector2
function Mox.UI.UIManager.InverseTransformAnchoredPoint(rt, wp) end

--- Passes the presses and clicks on its object to another object, without the pointer's position.
---@class Mox.UI.UIRedirectListener : Engine.UIComponent
---@field target Engine.SceneObject? # The object that gets the events, or nil.
Mox.UI.UIRedirectListener = {}

--- The listener of an object, added now if there is none.
---@param go Engine.SceneObject
---@return Mox.UI.UIRedirectListener
function Mox.UI.UIRedirectListener.Get(go) end

--- `Get` for the object of a component.
---@param component Engine.Component
---@return Mox.UI.UIRedirectListener
function Mox.UI.UIRedirectListener.GetByC(component) end

--- Acts as if the pointer had gone down on it.
function Mox.UI.UIRedirectListener:SendOnDown() end

--- Acts as if the pointer had come up on it.
function Mox.UI.UIRedirectListener:SendOnUp() end

--- Acts as if it had been clicked.
function Mox.UI.UIRedirectListener:SendOnClick() end

--- Calls a script with the position of the scroll view on its object, from (0, 0) to (1, 1).
---@class Mox.UI.UIScrollRectListener : Engine.Component
---@field data Engine.Vector2 # For the script's own use; the listener never sets it.
---@field onChange (fun(a: Engine.Vector2))? # Write-only. Called with the new value.
Mox.UI.UIScrollRectListener = {}

--- The listener of an object, added now if there is none.
---@param go Engine.SceneObject
---@return Mox.UI.UIScrollRectListener
function Mox.UI.UIScrollRectListener.Get(go) end

--- `Get` for the object of a node.
---@param node Engine.Transform
---@return Mox.UI.UIScrollRectListener
function Mox.UI.UIScrollRectListener.GetByT(node) end

--- `Get` for the object of a component.
---@param component Engine.Component
---@return Mox.UI.UIScrollRectListener
function Mox.UI.UIScrollRectListener.GetByC(component) end

--- Divides the cells in the content of the scroll view on its object into pages, counted from 0.
---@class Mox.UI.UIScrollRectPage : Engine.Component
---@field row integer # The rows of cells on a page.
---@field col integer # The columns of cells on a page.
---@field ignore integer # How many of the content's first children are not cells, such as the model that they are cloned from.
---@field animTime number # The seconds that `ToPage` takes.
---@field onChange (fun())? # Write-only. Called as soon as a page has been chosen, even if it is the same again.
---@field current integer # Read-only. The page that was chosen last; -1 if there was none to choose. Dragging does not change it.
---@field size integer # Read-only. The cells on a page.
---@field count integer # Read-only. The number of pages.
---@field isHead boolean # Read-only. Whether it is on the first page.
---@field isTail boolean # Read-only. Whether it is on the last page.
Mox.UI.UIScrollRectPage = {}

--- Glides to a page, or to the nearest that there is.
---@param page integer
function Mox.UI.UIScrollRectPage:ToPage(page) end

--- Jumps to a page, or to the nearest that there is.
---@param page integer
function Mox.UI.UIScrollRectPage:SetPage(page) end

--- Jumps to the page of a cell.
---@param cellTF Engine.Transform?
function Mox.UI.UIScrollRectPage:SetPageByCell(cellTF) end

--- Glides one page back.
function Mox.UI.UIScrollRectPage:Prev() end

--- Glides one page on.
function Mox.UI.UIScrollRectPage:Next() end

--- The page of a cell; 0 for anything that is not a child of the content.
---@param cellTF Engine.Transform?
---@return integer
function Mox.UI.UIScrollRectPage:CellToPage(cellTF) end

--- Calls a script with the value of the first slider on its object or below.
---@class Mox.UI.UISliderListener : Engine.Component
---@field onChange (fun(a: number))? # Write-only. Called with the new value.
Mox.UI.UISliderListener = {}

--- The listener of an object, added now if there is none.
---@param go Engine.SceneObject
---@return Mox.UI.UISliderListener
function Mox.UI.UISliderListener.Get(go) end

--- `Get` for the object of a node.
---@param node Engine.Transform
---@return Mox.UI.UISliderListener
function Mox.UI.UISliderListener.GetByT(node) end

--- `Get` for the object of a component.
---@param component Engine.Component
---@return Mox.UI.UISliderListener
function Mox.UI.UISliderListener.GetByC(component) end

--- A sub view, which opens into a node of the script's choice. It has a canvas of its own, so call Sort on the view
--- around it once it is open; until then it is drawn behind that view.
---@class Mox.UI.UISView
---@field parent Engine.Transform? # Read-only. The node that it was opened into; nil while it is closed.
---@field name string? # Names its node and its load group, and its template unless `cacheName` is set.
---@field abPaths string[]? # The bundles to load before its node is made. The first holds the template.
---@field cacheName string? # The name of the template in the first bundle, if that is not `name`.
---@field raycast boolean # Whether it takes the pointer.
---@field useLayerHide boolean # Hides it by moving it to the hide layer, so that it stays active and goes on working.
---@field status Mox.UI.UIViewStatus # Whether it is closed, loading, open or hidden.
---@field onOpen (fun())? # Write-only. Called inside Open, before anything is loaded.
---@field onInit (fun())? # Write-only. Called when its node is there; for an inactive template, when the node is first active.
---@field onUnInit (fun())? # Write-only. Called when it is closed, even if it was still loading.
---@field onShow (fun())? # Write-only. Called when it is shown after having been hidden.
---@field onHide (fun())? # Write-only.
---@field node Engine.SceneObject? # Read-only. The clone of its template; nil while it is closed or loading.
---@field transform Engine.Transform? # Read-only. The rectangle of its node.
---@field canvas Engine.Canvas? # Read-only. The canvas that was added to its node.
---@field graphicRaycaster Engine.PointerRaycaster? # Read-only. The raycaster that was added to its node; nil without `raycast`.
---@field abPath string # Read-only. The bundle that holds its template.
---@field cachePath string # Read-only. The cache key of its template.
---@field has boolean # Read-only. Whether it has a node.
---@field opened boolean # Read-only. Whether it is open and not hidden.
---@field closed boolean # Read-only.
---@field nodeLayer integer # Read-only. The render layer of its node; without one, the manager's ShowLayer.
---@overload fun(): Mox.UI.UISView
Mox.UI.UISView = {}

--- Loads its bundles, then makes its node under the parent. If there is no such template, or the parent has gone by
--- then, it is closed again.
---@param parent Engine.Transform?
function Mox.UI.UISView:Open(parent) end

--- Destroys its node, or gives up its load. It can be opened again.
function Mox.UI.UISView:Close() end

--- Shows it if it is hidden.
function Mox.UI.UISView:Show() end

--- Hides it if it is open.
function Mox.UI.UISView:Hide() end

--- Appends to `abPaths`.
---@param paths string[]
function Mox.UI.UISView:AddABPaths(paths) end

--- Appends to `abPaths`.
---@param path string
function Mox.UI.UISView:AddABPath(path) end

--- Adds bundles to this one load. It works only inside `onOpen`.
---@param paths string[]
function Mox.UI.UISView:AddTempABPaths(paths) end

--- Adds a bundle to this one load. It works only inside `onOpen`.
---@param path string
function Mox.UI.UISView:AddTempABPath(path) end

--- Calls a script when the first toggle on its object or below is switched.
---@class Mox.UI.UIToggleListener : Engine.Component
---@field onTrue (fun())? # Write-only. Called before onChange when the toggle has been switched on.
---@field onFalse (fun())? # Write-only. Called before onChange when the toggle has been switched off.
---@field onChange (fun(a: boolean))? # Write-only. Called with the new value.
Mox.UI.UIToggleListener = {}

--- The listener of an object, added now if there is none.
---@param go Engine.SceneObject
---@return Mox.UI.UIToggleListener
function Mox.UI.UIToggleListener.Get(go) end

--- `Get` for the object of a node.
---@param node Engine.Transform
---@return Mox.UI.UIToggleListener
function Mox.UI.UIToggleListener.GetByT(node) end

--- `Get` for the object of a component.
---@param component Engine.Component
---@return Mox.UI.UIToggleListener
function Mox.UI.UIToggleListener.GetByC(component) end

--- Calls a script for the presses and clicks on its object, and leaves drags to the objects above.
---@class Mox.UI.UITouchListener : Engine.PointerTrigger
---@field point Engine.Vector2 # Where the pointer was at the last event, in pixels from the bottom left of the screen.
---@field delta Engine.Vector2 # The pointer's last move in a drag, in pixels. Only a UIListener sets it.
---@field onDown (fun())? # Write-only.
---@field onUp (fun())? # Write-only.
---@field onClick (fun())? # Write-only.
Mox.UI.UITouchListener = {}

--- The listener of an object, added now if there is none.
---@param go Engine.SceneObject
---@return Mox.UI.UITouchListener
function Mox.UI.UITouchListener.Get(go) end

--- `Get` for the object of a node.
---@param node Engine.Transform
---@return Mox.UI.UITouchListener
function Mox.UI.UITouchListener.GetByT(node) end

--- `Get` for the object of a component.
---@param component Engine.Component
---@return Mox.UI.UITouchListener
function Mox.UI.UITouchListener.GetByC(component) end

--- The toolbox of UI scripts: finding, filling, switching and placing the nodes of a view.
---@class Mox.UI.UIUtil
Mox.UI.UIUtil = {}

--- A sprite of a loaded bundle, or nil.
---@param abPath string
---@param name string
---@return Engine.Sprite?
function Mox.UI.UIUtil.GetSprite(abPath, name) end

--- The sprite of a loaded bundle whose name is a number, or nil.
---@param abPath string
---@param name integer
---@return Engine.Sprite?
function Mox.UI.UIUtil.GetSpriteInt(abPath, name) end

--- The sprite of a cache key such as "ui/icons.vesk/Coin", or nil.
---@param cp string
---@return Engine.Sprite?
function Mox.UI.UIUtil.GetSpriteCP(cp) end

--- The sprite that is named like its bundle, as "hero" in "ui/hero.vesk"; or nil.
---@param abPath string
---@return Engine.Sprite?
function Mox.UI.UIUtil.GetSpriteSameName(abPath) end

--- The part of its texture that a sprite covers, as fractions: (left, bottom, right, top).
---@param sprite Engine.Sprite?
---@return Engine.Vector4
function Mox.UI.UIUtil.GetSpriteUV(sprite) end

--- Has a cached font prepare every character of a cached text asset, so that none is drawn mid-game.
---@param fontCP string
---@param textCP string
function Mox.UI.UIUtil.ReSizeFontTexture(fontCP, textCP) end

--- A new texture from a picture file, for the caller to destroy; nil if it is missing or corrupt.
---@param file string
---@return Engine.Texture?
function Mox.UI.UIUtil.LoadTexture2D(file) end

--- The node at a path of names such as "Panel/Title", active or not, or nil.
---@param root Engine.Transform
---@param path string
---@return Engine.Transform?
function Mox.UI.UIUtil.FindTransform(root, path) end

--- The node at a path whose steps may also be "[2]" or "<2>" (the child at an index, from 0), "+2" (the same among
--- the active children), "{btn}" (the first child whose name contains that) or "$btn" (the last); or nil.
---@param root Engine.Transform?
---@param path string
---@return Engine.Transform?
function Mox.UI.UIUtil.FindTransformByMix(root, path) end

--- The child at an index, from 0, or nil.
---@param trans Engine.Transform
---@param index integer
---@return Engine.Transform?
function Mox.UI.UIUtil.IndexChild(trans, index) end

--- The child at an index, from 0, among those whose own switch is on; or nil.
---@param trans Engine.Transform
---@param index integer
---@return Engine.Transform?
function Mox.UI.UIUtil.IndexActiveChild(trans, index) end

--- The first child whose name contains a text, or nil.
---@param trans Engine.Transform
---@param name string
---@return Engine.Transform?
function Mox.UI.UIUtil.ContainsChild(trans, name) end

--- The last child whose name contains a text, or nil.
---@param trans Engine.Transform
---@param name string
---@return Engine.Transform?
function Mox.UI.UIUtil.LastContainsChild(trans, name) end

--- The object at a path of names, or nil.
---@param root Engine.Transform
---@param path string
---@return Engine.SceneObject?
function Mox.UI.UIUtil.FindNode(root, path) end

--- The object at a path of names, switched off so that it can serve as a model for clones; or nil.
---@param transform Engine.Transform
---@param path string
---@return Engine.SceneObject?
function Mox.UI.UIUtil.FindTemplate(transform, path) end

--- The component of a class at a path of names, or nil. The FindC functions do this for one class each.
---@generic T : Engine.Component
---@param root Engine.Transform
---@param path string
---@param class T
---@return T?
function Mox.UI.UIUtil.FindComponent(root, path, class) end

---@param transform Engine.Transform
---@param path string
---@return Engine.Text?
function Mox.UI.UIUtil.FindCText(transform, path) end

---@param transform Engine.Transform
---@param path string
---@return Engine.Image?
function Mox.UI.UIUtil.FindCImage(transform, path) end

---@param transform Engine.Transform
---@param path string
---@return Engine.RawImage?
function Mox.UI.UIUtil.FindCRawImage(transform, path) end

---@param transform Engine.Transform
---@param path string
---@return Engine.Button?
function Mox.UI.UIUtil.FindCButton(transform, path) end

---@param transform Engine.Transform
---@param path string
---@return Engine.Toggle?
function Mox.UI.UIUtil.FindCToggle(transform, path) end

---@param transform Engine.Transform
---@param path string
---@return Engine.InputField?
function Mox.UI.UIUtil.FindCInputField(transform, path) end

---@param transform Engine.Transform
---@param path string
---@return Engine.Slider?
function Mox.UI.UIUtil.FindCSlider(transform, path) end

---@param transform Engine.Transform
---@param path string
---@return Engine.ScrollBar?
function Mox.UI.UIUtil.FindCScrollbar(transform, path) end

---@param transform Engine.Transform
---@param path string
---@return Engine.ScrollView?
function Mox.UI.UIUtil.FindCScrollRect(transform, path) end

---@param transform Engine.Transform
---@param path string
---@return Engine.SpriteRenderer?
function Mox.UI.UIUtil.FindCSpriteRenderer(transform, path) end

---@param transform Engine.Transform
---@param path string
---@return Engine.TextMesh?
function Mox.UI.UIUtil.FindCTextMesh(transform, path) end

---@param transform Engine.Transform
---@param path string
---@return Engine.Renderer?
function Mox.UI.UIUtil.FindCRenderer(transform, path) end

---@param transform Engine.Transform
---@param path string
---@return Engine.DropDown?
function Mox.UI.UIUtil.FindCDropdown(transform, path) end

---@param transform Engine.Transform
---@param path string
---@return Mox.CPNT.MoxSpriteImage?
function Mox.UI.UIUtil.FindCSpriteImage(transform, path) end

---@param transform Engine.Transform
---@param path string
---@return Mox.RT.RichText?
function Mox.UI.UIUtil.FindCRichText(transform, path) end

--- Switches each direct child on or off.
---@param root Engine.Component
---@param b boolean
function Mox.UI.UIUtil.SetChildrenActive(root, b) end

--- Switches the object of a component or node on or off; nothing for nil.
---@param c Engine.Component?
---@param b boolean
function Mox.UI.UIUtil.SetActiveByC(c, b) end

--- Switches the object at a path on or off, if there is one.
---@param root Engine.Transform?
---@param path string
---@param b boolean
function Mox.UI.UIUtil.SetActiveByPath(root, path, b) end

--- The own switch of a component's object; false for nil.
---@param c Engine.Component?
---@return boolean
function Mox.UI.UIUtil.GetActiveByC(c) end

--- Sets the first text on the root or below it, if there is one.
---@param root Engine.Component
---@param str string?
function Mox.UI.UIUtil.SetText(root, str) end

--- Sets the first text on the root or below it, and its colour.
---@param root Engine.Component
---@param str string?
---@param color Engine.Color
function Mox.UI.UIUtil.SetTextWithColor(root, str, color) end

--- Sets the colour of a text; nothing for nil.
---@param text Engine.Text?
---@param color Engine.Color
function Mox.UI.UIUtil.SetTextColor(text, color) end

--- Sets the sprite of the first image on the root or below it, if there is one.
---@param root Engine.Component
---@param sprite Engine.Sprite?
function Mox.UI.UIUtil.SetImage(root, sprite) end

--- Sets the first 3D text on the root or below it, if there is one.
---@param root Engine.Component
---@param str string?
function Mox.UI.UIUtil.SetTextMesh(root, str) end

--- Fades the root and all below it, through a canvas group that is added if there is none.
---@param root Engine.Component
---@param alpha number
function Mox.UI.UIUtil.SetAlpha(root, alpha) end

--- Gives an image the game's material "base.vesk/UIGrey", which must be loaded, or the default again.
---@param image Engine.Image?
---@param b boolean
function Mox.UI.UIUtil.SetGrey(image, b) end

--- `SetGrey` for the first active image on a component's object or below it.
---@param c Engine.Component
---@param b boolean
function Mox.UI.UIUtil.SetGreyByC(c, b) end

--- With false, makes a button grey and lets the pointer pass through it; true undoes that.
---@param btn Engine.Button
---@param b boolean
function Mox.UI.UIUtil.EnableButton(btn, b) end

--- Gives an image's material the engine's own shader of the name that its shader has.
---@param image Engine.Image?
function Mox.UI.UIUtil.ShaderFixWithImage(image) end

--- The width and height of a rectangle.
---@param root Engine.Component
---@return Engine.Vector2
function Mox.UI.UIUtil.GetRectTFSize(root) end

--- Gives a rectangle this width and height, wherever its anchors are.
---@param root Engine.Component
---@param size Engine.Vector2
function Mox.UI.UIUtil.SetRectTFSize(root, size) end

--- Sets a rectangle's anchored position.
---@param root Engine.Component
---@param pos Engine.Vector2
function Mox.UI.UIUtil.SetRectTFPos(root, pos) end

--- Sets a rectangle's anchored position, and its width and height.
---@param root Engine.Component
---@param pos Engine.Vector2
---@param size Engine.Vector2
function Mox.UI.UIUtil.SetRectTFPosAndSize(root, pos, size) end

--- Sets the padding of the layout group on the root's object.
---@param root Engine.Component
---@param left integer
---@param right integer
---@param top integer
---@param bottom integer
function Mox.UI.UIUtil.SetLayoutGroupPadding(root, left, right, top, bottom) end

--- Works out a rectangle's layout now, so that sizes and places can be read in this frame.
---@param root Engine.Component
function Mox.UI.UIUtil.ReCalcSize(root) end

--- Sets an anchored position, limited so that a centred rectangle stays inside a larger parent or keeps covering a
--- smaller one.
---@param trans Engine.UIRect
---@param pos Engine.Vector2
function Mox.UI.UIUtil.SetPosKeepInParent(trans, pos) end

--- `SetPosKeepInParent` by an offset from where it is; made for dragging.
---@param trans Engine.UIRect
---@param offset Engine.Vector2
function Mox.UI.UIUtil.SetOffsetKeepInParent(trans, offset) end

--- Moves the point at a fraction of the target onto that at a fraction of the base; nothing for nil.
---@param bassTF Engine.UIRect?
---@param basePivot Engine.Vector2
---@param targetTF Engine.UIRect?
---@param targetPivot Engine.Vector2
function Mox.UI.UIUtil.SetPosRelativeToBase(bassTF, basePivot, targetTF, targetPivot) end

--- Moves the point at a fraction of the target onto a world point.
---@param targetTF Engine.UIRect
---@param targetPivot Engine.Vector2
---@param wpos Engine.Vector2
function Mox.UI.UIUtil.SetWPosWithPivot(targetTF, targetPivot, wpos) end

--- Gives the target the source's world position, and the source's size as its sizeDelta.
---@param source Engine.UIRect
---@param target Engine.UIRect
function Mox.UI.UIUtil.SetSamePosAndSize(source, target) end

--- Gives the target the source's world x.
---@param source Engine.Transform
---@param target Engine.Transform
function Mox.UI.UIUtil.SetAlignX(source, target) end

--- Gives the target the source's world y.
---@param source Engine.Transform
---@param target Engine.Transform
function Mox.UI.UIUtil.SetAlignY(source, target) end

--- The scroll positions that bring a point of the content, counted from its top left with y negative, to the point
--- at a fraction of the viewport. On an axis on which the content fits, it is the present position.
---@param sr Engine.ScrollView
---@param viewPivot Engine.Vector2
---@param pos Engine.Vector2
---@return Engine.Vector2
function Mox.UI.UIUtil.GetScrollRectFocusOnPosHV(sr, viewPivot, pos) end

--- Scrolls to `GetScrollRectFocusOnPosHV`, on the axes on which the view scrolls.
---@param sr Engine.ScrollView
---@param viewPivot Engine.Vector2
---@param pos Engine.Vector2
function Mox.UI.UIUtil.SetScrollRectFocusOnPos(sr, viewPivot, pos) end

--- Scrolls the point at a fraction of a cell to the point at a fraction of the viewport.
---@param sr Engine.ScrollView
---@param viewPivot Engine.Vector2
---@param cell Engine.UIRect
---@param cellPivot Engine.Vector2
function Mox.UI.UIUtil.SetScrollRectFocusOnCell(sr, viewPivot, cell, cellPivot) end

--- Switches off every toggle on the root and below it.
---@param root Engine.Component
function Mox.UI.UIUtil.UnselectToggle(root) end

--- Switches on the first toggle whose own object is on, as soon as that is active in the hierarchy. False if there
--- is none.
---@param root Engine.Component
---@return boolean
function Mox.UI.UIUtil.SelectFirstToggleOn(root) end

--- Switches on the toggle at an index, from 0, among all below the root. False if there is none.
---@param root Engine.Component
---@param index integer
---@return boolean
function Mox.UI.UIUtil.SelectToggleOnByIndex(root, index) end

--- Switches on the first toggle whose name contains a text. False if there is none.
---@param root Engine.Component
---@param name string
---@return boolean
function Mox.UI.UIUtil.SelectToggleOnByName(root, name) end

--- Makes every toggle below the root join the first toggle group there, if there is one.
---@param root Engine.Component
function Mox.UI.UIUtil.FixToggleGroup(root) end

--- A top-level view. It opens under the UI root, where the manager stacks, sorts and hides it.
---@class Mox.UI.UIView
---@field layer integer # Its place in the stack: above the views of lower layers, and above earlier ones of its own.
---@field level integer # Its group for UIManager.CloseByLevel.
---@field forceHidePrev boolean # Hides every view below it while it is open.
---@field hidePrev boolean # Hides the views below it that have `canHide` while it is open.
---@field canHide boolean # Lets a view above it that has `hidePrev` hide it.
---@field sync boolean # Loads its bundles and makes its node before Open returns.
---@field subCachePath string? # The cache key of a second template, which is cloned into its node.
---@field subParentTFPath string? # The path, below its node, of the parent for the second template.
---@field subs table # A table in which the script can keep its sub views. The framework does not read it.
---@field minOrder integer # Read-only. The sorting order of its own canvas, the lowest that it uses.
---@field maxOrder integer # Read-only. The highest sorting order among its canvases and renderers.
---@field subNode Engine.SceneObject? # Read-only. The clone of the second template, or nil.
---@field subTransform Engine.Transform? # Read-only.
---@field name string? # Names its node and its load group, and its template unless `cacheName` is set.
---@field abPaths string[]? # The bundles to load before its node is made. The first holds the template.
---@field cacheName string? # The name of the template in the first bundle, if that is not `name`.
---@field raycast boolean # Whether it takes the pointer.
---@field useLayerHide boolean # Hides it by moving it to the hide layer, so that it stays active and goes on working.
---@field status Mox.UI.UIViewStatus # Whether it is closed, loading, open or hidden.
---@field onOpen (fun())? # Write-only. Called inside Open, before anything is loaded.
---@field onInit (fun())? # Write-only. Called when its node is there; for an inactive template, when the node is first active.
---@field onUnInit (fun())? # Write-only. Called when it is closed, even if it was still loading.
---@field onShow (fun())? # Write-only. Called when it is shown after having been hidden.
---@field onHide (fun())? # Write-only.
---@field node Engine.SceneObject? # Read-only. The clone of its template; nil while it is closed or loading.
---@field transform Engine.Transform? # Read-only. The rectangle of its node.
---@field canvas Engine.Canvas? # Read-only. The canvas that was added to its node.
---@field graphicRaycaster Engine.PointerRaycaster? # Read-only. The raycaster that was added to its node; nil without `raycast`.
---@field abPath string # Read-only. The bundle that holds its template.
---@field cachePath string # Read-only. The cache key of its template.
---@field has boolean # Read-only. Whether it has a node.
---@field opened boolean # Read-only. Whether it is open and not hidden.
---@field closed boolean # Read-only.
---@field nodeLayer integer # Read-only. The render layer of its node; without one, the manager's ShowLayer.
---@overload fun(): Mox.UI.UIView
Mox.UI.UIView = {}

--- Loads its bundles, then makes its node. If there is no such template, it is closed again.
function Mox.UI.UIView:Open() end

--- Gives it and the views above it their sorting orders anew. Call it after a sub view, a canvas or a renderer has
--- been put into it.
function Mox.UI.UIView:Sort() end

--- Destroys its node, or gives up its load. It can be opened again.
function Mox.UI.UIView:Close() end

--- Shows it if it is hidden.
function Mox.UI.UIView:Show() end

--- Hides it if it is open.
function Mox.UI.UIView:Hide() end

--- Appends to `abPaths`.
---@param paths string[]
function Mox.UI.UIView:AddABPaths(paths) end

--- Appends to `abPaths`.
---@param path string
function Mox.UI.UIView:AddABPath(path) end

--- Adds bundles to this one load. It works only inside `onOpen`.
---@param paths string[]
function Mox.UI.UIView:AddTempABPaths(paths) end

--- Adds a bundle to this one load. It works only inside `onOpen`.
---@param path string
function Mox.UI.UIView:AddTempABPath(path) end

--- Where a view is in its life.
---@enum Mox.UI.UIViewStatus
Mox.UI.UIViewStatus = {
    Closed = 0,
    Loading = 1,
    Opened = 2,
    Hidden = 3,
}

Mox.Util = {}

--- Reads and writes files. Every member takes a backslash in a path for a slash, so a file is found by the name it
--- was written under, whichever slashes that had. A failure is an error in the calling script, unless a member says
--- otherwise.
---@class Mox.Util.FileUtil
Mox.Util.FileUtil = {}

---@param path string
---@return boolean
function Mox.Util.FileUtil.Exists(path) end

---@param path string
---@return string
function Mox.Util.FileUtil.ReadAllBytes(path) end

--- Reads a file as UTF-8. A byte-order mark stays in the text.
---@param path string
---@return string
function Mox.Util.FileUtil.ReadAllText(path) end

--- Reads bytes as UTF-8, or as their byte-order mark says. The mark is dropped.
---@param bytes string
---@return string
function Mox.Util.FileUtil.ToUTF8Text(bytes) end

--- Writes a file and makes its folder if need be. If the disk fails, logs that and gives false.
---@param path string
---@param bytes string
---@return boolean
function Mox.Util.FileUtil.Create(path, bytes) end

--- `Create` with a text, as UTF-8.
---@param path string
---@param text string
---@return boolean
function Mox.Util.FileUtil.CreateText(path, text) end

--- Writes a file into a folder that exists.
---@param path string
---@param bytes string
function Mox.Util.FileUtil.WriteAllBytes(path, bytes) end

--- Writes a text, as UTF-8, into a folder that exists.
---@param path string
---@param text string
function Mox.Util.FileUtil.WriteAllText(path, text) end

--- The MD5 digest of a file, as 32 lower-case hex digits.
---@param path string
---@return string
function Mox.Util.FileUtil.GetMD5HashCode(path) end

--- The length of a file in bytes, cut to 32 bits.
---@param path string
---@return integer
function Mox.Util.FileUtil.GetSize(path) end

--- Deletes a folder with all that is in it, if it exists.
---@param path string
function Mox.Util.FileUtil.DeleteDir(path) end

--- Deletes a file, if it exists.
---@param path string
function Mox.Util.FileUtil.DeleteFile(path) end

--- Makes a folder and those above it, as far as they are missing.
---@param path string
function Mox.Util.FileUtil.CreateDir(path) end

--- Copies a file and makes the target's folder if need be. An existing target is an error.
---@param source string
---@param target string
function Mox.Util.FileUtil.CopyFile(source, target) end

Mox.CPNT = {}

--- Hands curves that were authored in a scene or template to the scripts.
---@class Mox.CPNT.AMCurve : Engine.Component
---@field curves Engine.Curve[]
Mox.CPNT.AMCurve = {}

--- Casts a ray ahead of its node at every fixed step, and tells what it hits.
---@class Mox.CPNT.MoxRaycastAction : Engine.Component
---@field layerMask integer # The layers that the ray can hit, a bit each. While this is 0, nothing happens.
---@field distance number # The length of the ray.
---@field onHit (fun(a: Engine.Transform))? # Write-only. Called with the node that is hit, at every step with a hit.
---@field onHitChange (fun(a: Engine.Transform))? # Write-only. Called with the node when another one is hit, and with nil when none is hit any more.
Mox.CPNT.MoxRaycastAction = {}

--- Draws a sprite in the world as a UI image would: plain, nine-sliced or partly filled.
---@class Mox.CPNT.MoxSpriteImage : Engine.Component
---@field type integer # A change shows once sprite, pixelSize or fillAmount is set.
---@field fillMethod integer # A change shows once sprite, pixelSize or fillAmount is set.
---@field reverse boolean # Whether it fills from the right or from the top. A change shows as one of type does.
---@field sprite Engine.Sprite?
---@field pixelSize Engine.Vector2 # The size that it is drawn at, at 100 pixels to the world unit.
---@field fillAmount number # The share that a filled image shows, from 0 to 1.
---@field material Engine.Material # By default one of "Sprites/Default". One that is assigned shows once sprite, pixelSize or fillAmount is set, and is destroyed with this component.
Mox.CPNT.MoxSpriteImage = {}

--- Keeps the line on its object stretched from there to one node.
---@class Mox.CPNT.LRPoint : Engine.Component
---@field point Engine.Transform? # The node at which the line ends.
Mox.CPNT.LRPoint = {}

--- Keeps the line on its object running from there through a list of nodes.
---@class Mox.CPNT.LRPoints : Engine.Component
---@field points Engine.Transform[]? # The nodes that the line runs through, in order. Missing ones are passed over.
Mox.CPNT.LRPoints = {}

--- Colours all the renderers under some nodes at once, such as a character that flashes when it is hit.
---@class Mox.CPNT.MRColor : Engine.Component
---@field main Engine.Color # The main colour. Reading gives that of the first material, or white.
Mox.CPNT.MRColor = {}

--- Takes the active renderers on and below these nodes, and gives each materials of its own.
---@param nodes Engine.Transform[]
function Mox.CPNT.MRColor:SetRoots(nodes) end

--- A colour property of the first material, or white.
---@param name string
---@return Engine.Color
function Mox.CPNT.MRColor:Get(name) end

--- Sets a colour property of every material.
---@param name string
---@param color Engine.Color
function Mox.CPNT.MRColor:Set(name, color) end

--- A sensor that reports the objects whose colliders enter and leave a sphere around its node.
---@class Mox.CPNT.PHOverlapSphere : Engine.Component
---@field maxNum integer # The most colliders that it sees at once. Only the value at its creation counts.
---@field radius number # The radius in world units, whatever the node's scale.
---@field maskInt integer # The layers that it watches, a bit each. At first there are none.
---@field onIn (fun(a: Engine.Collider))? # Write-only. Called with the collider by which an object enters.
---@field onOut (fun(a: Engine.Collider))? # Write-only. Called with that same collider when the object leaves. It may have been destroyed.
---@field onIn2 (fun(a: integer))? # Write-only. Called with the id of an object that enters, after `onIn`.
---@field onOut2 (fun(a: integer))? # Write-only. Called with the id of an object that leaves or is destroyed, after `onOut`.
Mox.CPNT.PHOverlapSphere = {}

--- Keeps quiet about the entry of the object with this id, until that object has next left.
---@param id integer
function Mox.CPNT.PHOverlapSphere:IgnoreIn(id) end

--- Makes the particles on and below its object grow and shrink with the object's scale.
---@class Mox.CPNT.PSScaler : Engine.Component
---@field scale number # The object's scale on all three axes, and that of the particles with it.
Mox.CPNT.PSScaler = {}

--- Keeps its node parallel to a target, as a name plate is to the camera.
---@class Mox.CPNT.TFFaceTo : Engine.Component
---@field reverse boolean # True to face the same way as the target, false to face the opposite way.
---@field target Engine.Transform? # The other node.
Mox.CPNT.TFFaceTo = {}

--- The object's TFFaceTo, added now if it has none.
---@param owner Engine.SceneObject?
---@return Mox.CPNT.TFFaceTo?
function Mox.CPNT.TFFaceTo.CreateSingle(owner) end

--- Follows its target, late in each frame, when the target has made its move.
---@class Mox.CPNT.TFFollow : Engine.Component
---@field offset Engine.Vector3 # From the leader to the follower, along the world's axes.
---@field isRotate boolean # Whether the follower also takes the leader's rotation.
---@field target Engine.Transform? # The other node.
Mox.CPNT.TFFollow = {}

--- The object's TFFollow, added now if it has none.
---@param owner Engine.SceneObject?
---@return Mox.CPNT.TFFollow?
function Mox.CPNT.TFFollow.CreateSingle(owner) end

--- Catches up with the target now.
function Mox.CPNT.TFFollow:LocalUpdate() end

--- Sets all three settings and applies them at once.
---@param target Engine.Transform?
---@param offset Engine.Vector3
---@param isRotate boolean
function Mox.CPNT.TFFollow:Bind(target, offset, isRotate) end

--- Scales its object with the distance to a target, so that it looks the same size from there.
---@class Mox.CPNT.TFKeepSize : Engine.Component
---@field normalDistance number # The distance at which the scale is 1.
---@field target Engine.Transform? # The other node.
Mox.CPNT.TFKeepSize = {}

--- The object's TFKeepSize, added now if it has none.
---@param owner Engine.SceneObject?
---@return Mox.CPNT.TFKeepSize?
function Mox.CPNT.TFKeepSize.CreateSingle(owner) end

--- Tells the `TFLayoutGroup` above its node how to place it.
---@class Mox.CPNT.TFLayoutEnementBase : Engine.Component
Mox.CPNT.TFLayoutEnementBase = {}

--- The room that the node takes in the row.
---@return Engine.Vector3
function Mox.CPNT.TFLayoutEnementBase:GetSize() end

--- How far the node sits from the middle of its room.
---@return Engine.Vector3
function Mox.CPNT.TFLayoutEnementBase:GetOffset() end

--- Gives its node a size and an offset of its own in a `TFLayoutGroup`.
---@class Mox.CPNT.TFLayoutEnement : Mox.CPNT.TFLayoutEnementBase
---@field size Engine.Vector3 # The room that the node takes in the row.
---@field offset Engine.Vector3 # How far the node sits from the middle of its room.
Mox.CPNT.TFLayoutEnement = {}

--- Lines up the active children of its node, whenever it is asked to.
---@class Mox.CPNT.TFLayoutGroup : Engine.Component
---@field size Engine.Vector3 # The room for a child that has no `TFLayoutEnementBase`.
---@field dir Engine.Vector3 # Which way the row grows: each size is multiplied by this, axis by axis.
---@field childAlignment integer # Where the row starts: 0 at the node, 1 half its height below it, 2 half its width to its left.
Mox.CPNT.TFLayoutGroup = {}

--- Runs the first group on a node or below it, active or not. Nil and a node without one are fine.
---@param node Engine.Transform?
function Mox.CPNT.TFLayoutGroup.TryUpdate(node) end

--- Places the children now.
function Mox.CPNT.TFLayoutGroup:LocalUpdate() end

--- Keeps its node turned toward a target, upright.
---@class Mox.CPNT.TFLookAt : Engine.Component
---@field target Engine.Transform? # The other node.
Mox.CPNT.TFLookAt = {}

--- The object's TFLookAt, added now if it has none.
---@param owner Engine.SceneObject?
---@return Mox.CPNT.TFLookAt?
function Mox.CPNT.TFLookAt.CreateSingle(owner) end

--- Moves its node to a point of the world in a given time.
---@class Mox.CPNT.TFMove : Engine.Component
---@field onEnd (fun())? # Write-only. Called on arrival. It stays set for later moves, and may start the next one.
Mox.CPNT.TFMove = {}

--- Sets out for a position, to arrive in so many seconds.
---@param position Engine.Vector3
---@param time number
function Mox.CPNT.TFMove:ToPos(position, time) end

--- Sets out for the point that lies a distance ahead, to arrive in so many seconds.
---@param dictance number
---@param time number
function Mox.CPNT.TFMove:ToForward(dictance, time) end

--- Stops where it is, without calling `onEnd`.
function Mox.CPNT.TFMove:End() end

--- Moves its node over the ground plane, leaving its height to others.
---@class Mox.CPNT.TFMove2D : Engine.Component
---@field onUpdate (fun())? # Write-only. Called in every frame of a move, once the node has been moved.
---@field pos Engine.Vector2 # The node's x and z in the world.
---@field onEnd (fun())? # Write-only. Called on arrival. It stays set for later moves, and may start the next one.
Mox.CPNT.TFMove2D = {}

--- Sets out for a point (x, z), to arrive in so many seconds.
---@param point Engine.Vector2
---@param time number
function Mox.CPNT.TFMove2D:ToPos(point, time) end

--- Sets out for a point (x, z) at so many units a second.
---@param point Engine.Vector2
---@param speed number
function Mox.CPNT.TFMove2D:ToPosBySpeed(point, speed) end

--- Stops where it is, without calling `onEnd`.
function Mox.CPNT.TFMove2D:End() end

--- Puts its node where a ray hits, at every fixed step: by default, on the ground below it.
---@class Mox.CPNT.TFRaycast : Engine.Component
---@field offset Engine.Vector3 # From the node to the start of the ray, along the world's axes. Raise it to climb slopes.
---@field distance number # The length of the ray.
---@field direction Engine.Vector3 # The direction of the ray in the world.
---@field maskInt integer # The layers that the ray can hit, a bit each. At first there are none.
Mox.CPNT.TFRaycast = {}

--- The object's TFRaycast, added now if it has none.
---@param owner Engine.SceneObject?
---@return Mox.CPNT.TFRaycast?
function Mox.CPNT.TFRaycast.CreateSingle(owner) end

--- Casts the ray now. The node stays where it is when nothing is hit.
function Mox.CPNT.TFRaycast:LocalUpdate() end

--- Makes its target follow it.
---@class Mox.CPNT.TFReFollow : Engine.Component
---@field offset Engine.Vector3 # From the leader to the follower, along the world's axes.
---@field isRotate boolean # Whether the follower also takes the leader's rotation.
---@field target Engine.Transform? # The other node.
Mox.CPNT.TFReFollow = {}

--- The object's TFReFollow, added now if it has none.
---@param owner Engine.SceneObject?
---@return Mox.CPNT.TFReFollow?
function Mox.CPNT.TFReFollow.CreateSingle(owner) end

--- Sets all three settings and applies them at once.
---@param target Engine.Transform?
---@param offset Engine.Vector3
---@param isRotate boolean
function Mox.CPNT.TFReFollow:Bind(target, offset, isRotate) end

--- Stays behind its target and looks at it, coming closer when something is in the way.
---@class Mox.CPNT.TFViewPoint : Engine.Component
---@field distance number # How far behind the target it stays when the view is clear.
---@field layerMask integer # The layers whose colliders block the view, a bit each.
---@field target Engine.Transform? # The other node.
Mox.CPNT.TFViewPoint = {}

--- Plays a clip, as a Sound of the AudioManager, whenever its object is clicked.
---@class Mox.CPNT.UIClickSound : Engine.UIComponent
---@field globalVolume number # Static. A place for the game to keep a setting. The clicks follow the AudioManager's Sound volume.
---@field globalEnabled boolean # Static. A place for the game to keep a setting. The clicks follow the AudioManager's Sound switch.
Mox.CPNT.UIClickSound = {}

--- An image with a rectangular hole, through which the pointer reaches what lies behind.
---@class Mox.CPNT.UICutoutImage : Engine.Image
---@field inRect Engine.Rect # The hole, measured from the image's pivot. It is reset to 100 by 100 when the object is first active. A change shows with the image's next mesh: call MarkMeshDirty to have it at once.
Mox.CPNT.UICutoutImage = {}

--- Sets `inRect` by its centre and its size.
---@param center Engine.Vector2
---@param size Engine.Vector2
function Mox.CPNT.UICutoutImage:SetInRect(center, size) end

--- Whether a point of the screen lies outside the hole. The camera is nil for a canvas drawn over the screen.
---@param screenPoint Engine.Vector2
---@param eventCamera Engine.Camera?
---@return boolean
function Mox.CPNT.UICutoutImage:IsRaycastLocationValid(screenPoint, eventCamera) end

--- A drop-down that says when its list opens and closes.
---@class Mox.CPNT.UIDropDown : Engine.DropDown
---@field alwaysCallback boolean # Whether picking the option that is already chosen raises onChange too. It then does so twice.
---@field OnShow (fun())? # Write-only. Called when the list has opened.
---@field OnHide (fun())? # Write-only. Called when the list has closed.
Mox.CPNT.UIDropDown = {}

--- A text with links and emoji; fill it with SetEText. "#" and two digits, as in "#05", is shown as the sprite of
--- that name in the bundle "ui/icons/emoji.vesk", if the bundle is loaded and has one.
---@class Mox.CPNT.UIEText : Engine.Text
---@field sourceText string? # The text that SetEText was last given, with its emoji as they were typed.
---@field OnError (fun())? # Write-only. Called when SetEText fails, as for a pattern that is invalid or takes too long.
---@field OnLinkClick (fun(a: integer))? # Write-only. Called with the tagIdx of the link that was clicked.
Mox.CPNT.UIEText = {}

--- Shows a text with the links of an array of ELinkData, given in the order in which they occur; nil shows nothing.
--- Lines may wrap in the middle of a word. On a failure it keeps what it showed, and calls OnError or else logs an
--- error.
---@param text string?
---@param datas? ELinkData[]
function Mox.CPNT.UIEText:SetEText(text, datas) end

--- Describes one link of a UIEText: either a pattern to look for or a range of characters.
--- Calling it: Describes one link of a UIEText: either a pattern to look for or a range of characters.
---@class ELinkData
---@field tagIdx integer # What OnLinkClick is given. When the link is found by its pattern, this becomes its place in the array, from 1.
---@field start integer # The first character of the range, from 0. A Chinese character counts as one.
---@field ["end"] integer # The last character of the range. Lua needs brackets for this name: data["end"].
---@field str string? # A regular expression (not a Lua pattern), used while start or end is negative. The link is its first match after the link before it.
---@field color Engine.Color # The colour of its characters and its underline.
---@field drawLine boolean # Whether it is underlined.
---@field interactable boolean # Whether it can be clicked.
---@overload fun(str: string?, color: Engine.Color): ELinkData
ELinkData = {}

--- Sweeps a wide and a narrow band of light across the image on its object. Call SetShader after changing a setting
--- or the image's sprite.
---@class Mox.CPNT.UIFlowLight : Engine.Component
---@field color Engine.Color # The light is white, tinted with this colour as far as its alpha says.
---@field lengthlitandlar number # The distance from the wide band to the narrow one. 0.04 is the width of the sprite.
---@field speed number # At 2, the light crosses the sprite's width in a second.
---@field slope number # How far the top of a band is ahead of its bottom, in widths of the sprite.
---@field power number # The brightness of the light.
---@field largeWidth number # How far the wide band reaches to either side, in the unit of lengthlitandlar.
---@field littleWidth number # How far the narrow band reaches to either side, in the unit of lengthlitandlar.
Mox.CPNT.UIFlowLight = {}

--- Puts the light on the image, with the present settings. An image without a sprite gets none.
function Mox.CPNT.UIFlowLight:SetShader() end

--- Colours the graphic on its object with one blend from left to right, in place of its own colour.
---@class Mox.CPNT.UIGradientH : Engine.MeshModifier
---@field leftColor Engine.Color32
---@field rightColor Engine.Color32
Mox.CPNT.UIGradientH = {}

--- Gives each glyph or slice of the graphic on its object four colours, from left to right.
---@class Mox.CPNT.UIGradientHC : Engine.MeshModifier
---@field leftColor Engine.Color32
---@field center1Color Engine.Color32 # Where the left half ends.
---@field center2Color Engine.Color32 # Where the right half begins.
---@field rightColor Engine.Color32
Mox.CPNT.UIGradientHC = {}

--- Colours the graphic on its object with one blend from top to bottom, in place of its own colour.
---@class Mox.CPNT.UIGradientV : Engine.MeshModifier
---@field topColor Engine.Color32
---@field bottomColor Engine.Color32
Mox.CPNT.UIGradientV = {}

--- Gives each glyph or slice of the graphic on its object four colours, from top to bottom.
---@class Mox.CPNT.UIGradientVM : Engine.MeshModifier
---@field topColor Engine.Color32
---@field middle1Color Engine.Color32 # Where the upper half ends.
---@field middle2Color Engine.Color32 # Where the lower half begins.
---@field bottomColor Engine.Color32
Mox.CPNT.UIGradientVM = {}

--- Plays the sprite of the image on its object as a sheet of frames: left to right, the top row first, over and
--- over.
---@class Mox.CPNT.UIImageFrame : Engine.Component
---@field row integer # The number of rows in the sheet.
---@field col integer # The number of columns in the sheet.
---@field frameRate integer # Frames a second. At 0 it shows one frame and stands still.
---@field index integer # The frame that it shows next, from 0.
---@field count integer # Read-only. The number of frames in the sheet.
---@field Material Engine.Material? # What the image is drawn with; it gets each frame's place in "_UVRange". It is destroyed with this component.
Mox.CPNT.UIImageFrame = {}

--- Plays from the first frame. A new component plays without this call.
function Mox.CPNT.UIImageFrame:Begin() end

--- Stops on the frame that is showing.
function Mox.CPNT.UIImageFrame:End() end

GameCore = {}

--- Measures the frames in each second of real time.
---@class GameCore.AppInfo : Engine.Component
---@field FPS integer # Read-only. The frames of the last whole second.
GameCore.AppInfo = {}

--- Starts counting afresh.
function GameCore.AppInfo:Begin() end

--- Stops counting. `FPS` keeps its value.
function GameCore.AppInfo:End() end

--- The directories that the client uses. Reading one does not create it.
---@class GameCore.BaseConfig
---@field DataPath string # Static. Read-only. The game's Data folder.
---@field PersistentPath string # Static. Read-only. The player's own writable folder.
---@field StorePath string # Static. Read-only. Where downloaded and written files go. They win over those of the stream directory.
---@field VoicePath string # Static. Read-only. Where voice messages go.
---@field StreamPath string # Static. Read-only. The read-only files that come with the game; in the editor, where its bundles are packed to.
GameCore.BaseConfig = {}

--- The publisher's SDK, which answers through the events "RECEIVE_SDK_JSON" and "RECEIVE_SDK_MSG". Off Android the
--- calls do nothing and the numbers are 0.
---@class GameCore.KavoSDK : Engine.Component
GameCore.KavoSDK = {}

--- Asks the player to log in. The text is not used.
---@param text? string
function GameCore.KavoSDK.Login(text) end

function GameCore.KavoSDK.Logout() end

--- Asks the player to log in with another account.
function GameCore.KavoSDK.SwitchLogin() end

--- Tells the SDK that the player wants to leave.
function GameCore.KavoSDK.Exit() end

--- The number of the channel through which the app was distributed.
---@return integer
function GameCore.KavoSDK.GetChannel() end

--- The publisher's number for the app.
---@return integer
function GameCore.KavoSDK.GetAppID() end

---@return integer
function GameCore.KavoSDK.GetSubID() end

--- Reports the player's role data.
---@param texts string[]?
function GameCore.KavoSDK.SubmitExtraData(texts) end

--- Does nothing on any platform.
---@param dataType integer
---@param roleID string?
---@param roleName string?
---@param roleLevel string?
---@param roleCTS string?
---@param serverID string?
---@param serverName string?
---@param moneyNum string?
---@param vipLv string?
---@param unionName string?
---@param speciallySuit string?
---@param extension string?
function GameCore.KavoSDK.SubmitExtraDataiOS(dataType, roleID, roleName, roleLevel, roleCTS, serverID, serverName, moneyNum, vipLv, unionName, speciallySuit, extension) end

--- Does nothing on any platform.
---@param visible boolean
function GameCore.KavoSDK.SetBallVisiable(visible) end

--- Does nothing on any platform.
---@param serverID string?
---@param serverName string?
---@param roleID string?
---@param roleName string?
function GameCore.KavoSDK.OpenCustomerService(serverID, serverName, roleID, roleName) end

GameTRD = {}

--- Sets up spring bones on a character. `SpringBone` says what the four numbers mean.
---@class GameTRD.SpringBoneHelper
GameTRD.SpringBoneHelper = {}

--- Hangs the first spring bone on or below the root from a bone, adding one to the root if there is none.
---@param root Engine.Transform?
---@param bone Engine.Transform?
---@param damping number
---@param elasticity number
---@param stiffness number
---@param inert number
function GameTRD.SpringBoneHelper.CreateSingle(root, bone, damping, elasticity, stiffness, inert) end

--- As `CreateSingle`, for the spring bone at an index from 0. Beyond the last, one is added.
---@param root Engine.Transform?
---@param bone Engine.Transform?
---@param index integer
---@param damping number
---@param elasticity number
---@param stiffness number
---@param inert number
function GameTRD.SpringBoneHelper.CreateIndex(root, bone, index, damping, elasticity, stiffness, inert) end

--- Voice messages for a chat: record one and get an id to send to other players, play one by its id, or turn it into
--- text. Nothing works before Init. Failures are written to the log, and their callbacks are not called.
---@class GameTRD.VoiceMsgHelper : Engine.Component
---@field MODE_MESSAGE integer # Always 1. The mode for messages alone.
---@field MODE_TRANSLATION integer # Always 2. The mode for messages and speech to text. Init sets it.
---@field LastFileID string? # Static. Read-only. The id of the last recording, once it has been uploaded.
---@field LastFileSec number # Static. Read-only. The length in seconds of the last recording, once it has been uploaded.
---@field LastFileText string? # Static. Read-only. The result of the last speech to text.
---@field Instance GameTRD.VoiceMsgHelper # Static. Read-only. The one that was created last; nil once any of them has been destroyed.
GameTRD.VoiceMsgHelper = {}

--- Connects to the voice service. Recording is possible a few frames later, once that has answered.
---@param appId string?
---@param appKey string?
---@param openId string?
function GameTRD.VoiceMsgHelper.Init(appId, appKey, openId) end

--- Chooses MODE_MESSAGE or MODE_TRANSLATION.
---@param mode integer
function GameTRD.VoiceMsgHelper.SetMode(mode) end

--- Drops the callbacks that wait for an upload or a text.
function GameTRD.VoiceMsgHelper.UnAction() end

--- Starts to record a message, and tells whether that has worked.
---@return boolean
function GameTRD.VoiceMsgHelper.StartRecord() end

--- Stops and uploads the recording, then calls back with its id and seconds. Nil uploads nothing.
---@param callback (fun(a: string, b: number))?
function GameTRD.VoiceMsgHelper.StopRecord(callback) end

--- Stops, uploads and asks for the text. When the callback runs, the three Last values are set.
---@param callback (fun())?
function GameTRD.VoiceMsgHelper.StopRecordAndToText(callback) end

--- Stops the recording without uploading it.
function GameTRD.VoiceMsgHelper.CancelRecord() end

--- Plays a message. It is downloaded the first time, and kept; asked for again while it downloads, it is played
--- once, when it is there.
---@param fileId string?
function GameTRD.VoiceMsgHelper.PlayRecord(fileId) end

function GameTRD.VoiceMsgHelper.StopPlayRecord() end

--- Asks for a message's text, and later calls back with its id and the text. False if that is refused.
---@param fileId string?
---@param callback (fun(a: string, b: string))?
---@return boolean
function GameTRD.VoiceMsgHelper.RecordToText(fileId, callback) end

--- How loud the recording is at this moment, from 0 to 100.
---@return integer
function GameTRD.VoiceMsgHelper.GetMicLevel() end

--- How loud the playing message is at this moment, from 0 to 100.
---@return integer
function GameTRD.VoiceMsgHelper.GetSpeakerLevel() end

--- The volume of recordings in percent, from 0 to 800; at first 100.
---@param volume integer
function GameTRD.VoiceMsgHelper.SetMicVolume(volume) end

--- The volume of playback in percent, from 0 to 100; at first 100.
---@param volume integer
function GameTRD.VoiceMsgHelper.SetSpeakerVolume(volume) end

--- Path finding on a 2D map made of outlines. Call SetMain, then SetBlock for each obstacle, then Build.
---@class GameTRD.Nav2DHelper
GameTRD.Nav2DHelper = {}

--- Makes an object the current map, with a walkable outline in the object's own space.
---@param go Engine.SceneObject
---@param points Engine.Vector2[]
function GameTRD.Nav2DHelper.SetMain(go, points) end

--- Adds an obstacle to the current map, as a new child of an object. Its outline is in world space.
---@param go Engine.SceneObject
---@param points Engine.Vector2[]
function GameTRD.Nav2DHelper.SetBlock(go, points) end

--- Works out the walkable area, which keeps 0.05 units from obstacles. Later changes need another call.
function GameTRD.Nav2DHelper.Build() end

--- Whether a point is in the walkable area.
---@param point Engine.Vector2
---@return boolean
function GameTRD.Nav2DHelper.IsValid(point) end

--- The target if it is walkable, or else the nearest point of the walkable area's edge.
---@param target Engine.Vector2
---@return Engine.Vector2
function GameTRD.Nav2DHelper.GetCloserPoint(target) end

--- GetCloserPoint of the target if that can be walked to in a straight line, or else the source.
---@param src Engine.Vector2
---@param tar Engine.Vector2
---@return Engine.Vector2
function GameTRD.Nav2DHelper.GetLOSPoint(src, tar) end

--- Asks for the shortest path. In the next frame the callback gets its points and true, or no points and false.
--- Without a map it is never called.
---@param start Engine.Vector2
---@param end_ Engine.Vector2
---@param callback (fun(a: Engine.Vector2[], b: boolean))?
function GameTRD.Nav2DHelper.FindPath(start, end_, callback) end

--- FindPath, to GetCloserPoint of the end.
---@param start Engine.Vector2
---@param end_ Engine.Vector2
---@param callback (fun(a: Engine.Vector2[], b: boolean))?
function GameTRD.Nav2DHelper.FindPathCloser(start, end_, callback) end

--- The outside service on the native side of the Android app.
---@class GameTRD.XGHelper
GameTRD.XGHelper = {}

--- Starts the service for an account. Off Android it does nothing.
---@param accessID string
---@param accessKey string
---@param account string
function GameTRD.XGHelper.Init(accessID, accessKey, account) end

---@class ListInt
---@field Capacity integer
---@field Count integer # Read-only.
---@field [integer] integer
---@overload fun(): ListInt
---@overload fun(capacity: integer): ListInt
---@overload fun(collection: integer[]): ListInt
ListInt = {}

---@param item integer
function ListInt:Add(item) end

---@param collection integer[]
function ListInt:AddRange(collection) end

---@param item integer
---@return integer
function ListInt:BinarySearch(item) end

function ListInt:Clear() end

---@param item integer
---@return boolean
function ListInt:Contains(item) end

---@param match fun(a: integer): boolean
---@return boolean
function ListInt:Exists(match) end

---@param match fun(a: integer): boolean
---@return integer
function ListInt:Find(match) end

---@param match fun(a: integer): boolean
---@return ListInt
function ListInt:FindAll(match) end

---@param match fun(a: integer): boolean
---@return integer
function ListInt:FindIndex(match) end

---@param startIndex integer
---@param match fun(a: integer): boolean
---@return integer
function ListInt:FindIndex(startIndex, match) end

---@param startIndex integer
---@param count integer
---@param match fun(a: integer): boolean
---@return integer
function ListInt:FindIndex(startIndex, count, match) end

---@param match fun(a: integer): boolean
---@return integer
function ListInt:FindLast(match) end

---@param match fun(a: integer): boolean
---@return integer
function ListInt:FindLastIndex(match) end

---@param startIndex integer
---@param match fun(a: integer): boolean
---@return integer
function ListInt:FindLastIndex(startIndex, match) end

---@param startIndex integer
---@param count integer
---@param match fun(a: integer): boolean
---@return integer
function ListInt:FindLastIndex(startIndex, count, match) end

---@param action fun(a: integer)
function ListInt:ForEach(action) end

---@param index integer
---@param count integer
---@return ListInt
function ListInt:GetRange(index, count) end

---@param item integer
---@return integer
function ListInt:IndexOf(item) end

---@param item integer
---@param index integer
---@return integer
function ListInt:IndexOf(item, index) end

---@param item integer
---@param index integer
---@param count integer
---@return integer
function ListInt:IndexOf(item, index, count) end

---@param index integer
---@param item integer
function ListInt:Insert(index, item) end

---@param index integer
---@param collection integer[]
function ListInt:InsertRange(index, collection) end

---@param item integer
---@return integer
function ListInt:LastIndexOf(item) end

---@param item integer
---@param index integer
---@return integer
function ListInt:LastIndexOf(item, index) end

---@param item integer
---@param index integer
---@param count integer
---@return integer
function ListInt:LastIndexOf(item, index, count) end

---@param item integer
---@return boolean
function ListInt:Remove(item) end

---@param match fun(a: integer): boolean
---@return integer
function ListInt:RemoveAll(match) end

---@param index integer
function ListInt:RemoveAt(index) end

---@param index integer
---@param count integer
function ListInt:RemoveRange(index, count) end

function ListInt:Reverse() end

---@param index integer
---@param count integer
function ListInt:Reverse(index, count) end

function ListInt:Sort() end

---@param comparison fun(a: integer, b: integer): integer
function ListInt:Sort(comparison) end

---@return integer[]
function ListInt:ToArray() end

function ListInt:TrimExcess() end

---@param match fun(a: integer): boolean
---@return boolean
function ListInt:TrueForAll(match) end

--- Operations on text. Unlike Lua's own they count characters, not bytes, positions start at 0, and nothing is a
--- pattern. Each takes the text first.
---@class String
---@field Empty string # Always "".
String = {}

---@param text string
---@return integer
function String.Length(text) end

---@param text string?
---@return boolean
function String.IsNullOrEmpty(text) end

---@param text string?
---@return boolean
function String.IsNullOrWhiteSpace(text) end

--- -1, 0 or 1 as the first text comes before, with or after the second, by character codes.
---@param a string?
---@param b string?
---@param ignoreCase? boolean # Default: false.
---@return integer
function String.Compare(a, b, ignoreCase) end

---@param ... any
---@return string
function String.Concat(...) end

--- The values, given one by one or as a sequence, with a separator between them.
---@param separator string?
---@param ... any
---@return string
function String.Join(separator, ...) end

--- Puts the values in place of {0}, {1} and so on; {0:F2}, {0:D3} and {0,8} say how.
---@param format string
---@param ... any
---@return string
function String.Format(format, ...) end

---@param text string
---@param part string
---@return boolean
function String.Contains(text, part) end

---@param text string
---@param part string
---@return boolean
function String.StartsWith(text, part) end

---@param text string
---@param part string
---@return boolean
function String.EndsWith(text, part) end

--- Where a part first stands, from a position on; -1 when it does not.
---@param text string
---@param part string
---@param start? integer # Default: 0.
---@return integer
function String.IndexOf(text, part, start) end

--- Where a part last stands; -1 when it does not.
---@param text string
---@param part string
---@return integer
function String.LastIndexOf(text, part) end

--- The pieces between any of the separators, empty ones included; without separators, at white space.
---@param text string
---@param ... string
---@return string[]
function String.Split(text, ...) end

---@param text string
---@param part string
---@param replacement string?
---@return string
function String.Replace(text, part, replacement) end

---@param text string
---@param position integer
---@param part string
---@return string
function String.Insert(text, position, part) end

--- The text without so many characters from a position on, or without all of them.
---@param text string
---@param start integer
---@param count? integer
---@return string
function String.Remove(text, start, count) end

--- So many characters from a position on, or all of them.
---@param text string
---@param start integer
---@param count? integer
---@return string
function String.Substring(text, start, count) end

---@param text string
---@return string
function String.ToLower(text) end

---@param text string
---@return string
function String.ToUpper(text) end

--- Drops white space, or any of the given characters, from both ends.
---@param text string
---@param characters? string
---@return string
function String.Trim(text, characters) end

--- Drops white space, or any of the given characters, from the start.
---@param text string
---@param characters? string
---@return string
function String.TrimStart(text, characters) end

--- Drops white space, or any of the given characters, from the end.
---@param text string
---@param characters? string
---@return string
function String.TrimEnd(text, characters) end

---@param text string
---@param width integer
---@param filler? string # Default:  .
---@return string
function String.PadLeft(text, width, filler) end

---@param text string
---@param width integer
---@param filler? string # Default:  .
---@return string
function String.PadRight(text, width, filler) end
