---@meta
-- The engine's classes. tools/Mox.Reference writes this file from the summaries in the source.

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

--- Destroys it before the call returns.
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
---@field transform Engine.Transform # Read-only. Its place in the hierarchy; a `UIRect` for UI objects.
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

--- An object's place: its parent and children, and its position, rotation and scale.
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

--- Content that objects share: a picture, a mesh, a sound. It lives until it is unloaded or destroyed.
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

--- All that a bundle needs, directly or through others; each after those that it needs.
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
---@field backgroundColor Engine.Color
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

---@param point Engine.Vector3
---@return Engine.Vector3
function Engine.Camera:WorldToViewportPoint(point) end

---@param point Engine.Vector3
---@return Engine.Vector3
function Engine.Camera:WorldToScreenPoint(point) end

---@param point Engine.Vector3
---@return Engine.Vector3
function Engine.Camera:ViewportToWorldPoint(point) end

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
---@field vertices Engine.Vector3[]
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
---@field depthBits integer # Read-only.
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
---@field fitWidth boolean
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
---@field options string[] # The texts to choose from. To change one, set the whole list again.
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
---@field color Engine.Color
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
---@field textComponent Engine.Text? # The text that shows the line. Unless another is set, it is the one on the object "Text" below.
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

--- Lets the pointer hit the graphics that the canvas on its object draws. A canvas that overrides sorting needs one
--- of its own.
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

--- Calls the listeners.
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
---@field loop boolean
---@field rate number # Particles a second.
---@field maxParticles integer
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

function Engine.AudioPlayer:Stop() end

--- The game's ear: players are heard only while one is enabled. Where it is makes no difference.
---@class Engine.SoundListener : Engine.Component
Engine.SoundListener = {}

--- An event that hands its listeners a value.
---@class Engine.ScriptEventOfInt32
---@overload fun(): Engine.ScriptEventOfInt32
Engine.ScriptEventOfInt32 = {}

--- Calls the listeners.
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

--- Calls the listeners.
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

--- Calls the listeners.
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

--- Calls the listeners.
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

--- Calls the listeners.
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

--- Calls the listeners.
---@param value number
function Engine.ScriptEventOfSingle:Invoke(value) end

---@param listener fun(a: number)
function Engine.ScriptEventOfSingle:AddListener(listener) end

--- Removes a function, however often it was added.
---@param listener fun(a: number)
function Engine.ScriptEventOfSingle:RemoveListener(listener) end

function Engine.ScriptEventOfSingle:RemoveAllListeners() end
