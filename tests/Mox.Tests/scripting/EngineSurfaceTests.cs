/*
 * Covers what scripts can do with the bound classes: reach them by name, build a scene, compute
 * with values, and be told plainly of a mistake. Most tests are one Lua text that asserts for
 * itself; those about mistakes take the message from _game.Error and compare it here. Globals set
 * by one Run are still there for the next, so a test can prepare a scene, step the game and look
 * again. Each test has a TestGame of its own.
 */
using Mox.Binding;
using Mox.Lua;

namespace Mox.Tests;

public sealed class EngineSurfaceTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void EveryListedClassIsReachedByItsNameAndCanBeBuilt()
    {
        foreach (BoundClass entry in BindEngine.GetBindList().Concat(BindCustom.GetBindList()))
        {
            // TypeName has to follow the runtime's spelling, which puts a + before a nested type
            // where a script writes a dot, so it cannot be checked against entry.Name.
            Assert.Equal(entry.Type.ToString(), entry.TypeName);
            _game.Run($"assert({entry.Name}.noSuchMember == nil and tostring({entry.Name}) == '{entry.Name}')");
        }
    }

    /// <summary>
    /// The child keeps a local position of zero, so it follows the parent to (1, 2, 3). Once it is
    /// inactive, GetComponentInChildren passes over its collider, and only the search with true
    /// finds it. GetChild counts from 0, but the result of GetComponentsInChildren is indexed from
    /// 1. The variable heard starts as nil, as AddComponent gives one value for two names.
    /// </summary>
    [Fact]
    public void ScriptsBuildAndQueryAScene() => _game.Run("""
        local parent, child = Engine.SceneObject("Parent"), Engine.SceneObject()
        child.transform.parent = parent.transform
        parent.transform.position = Engine.Vector3(1, 2, 3)
        assert(child.transform.position == Engine.Vector3(1, 2, 3))
        assert(parent.transform:GetChild(0).sceneObject == child)

        local box = child:AddComponent(Engine.BoxCollider)
        assert(child:GetComponent(Engine.Collider) == box and child:GetComponent(Engine.Camera) == nil)
        child.active = false
        assert(parent:GetComponentInChildren(Engine.Collider) == nil)
        assert(parent:GetComponentsInChildren(true, Engine.Collider)[1] == box)

        local toggle, heard = Engine.SceneObject():AddComponent(Engine.Toggle)
        toggle.onChange:AddListener(function(on) heard = on end)
        toggle.onChange:Invoke(true)
        assert(heard)
        """);

    /// <summary>
    /// Each case is a statement and a part of the message it must give. In 2 * Engine.Color.red *
    /// live the first product is a valid colour, so the second one fails, on the object. The
    /// alignment 9 has the right type but is no member of the enum, so the message lists the
    /// members. A misspelt name gets a suggestion when a member is close to it.
    /// </summary>
    [Theory]
    [InlineData("return gone.name",
        "Engine.SceneObject.name: the object has been destroyed: Gone (destroyed SceneObject)")]
    [InlineData("node.position = Engine.Vector3.one", "Engine.Transform.position: the object has been destroyed")]
    [InlineData("Engine.Image()",
        "Engine.Image cannot be constructed; add it to an object with obj:AddComponent(Class)")]
    [InlineData("live:AddComponent(Engine.Time)",
        "AddComponent: bad class argument (expected a subclass of Engine.Component")]
    [InlineData("live:AddComponent(Engine.Graphic)", "Cannot add a Graphic")]
    [InlineData("live.transform.position = Engine.Color.red", "(expected Engine.Vector3, got Engine.Color)")]
    [InlineData("live.transform.eulerAngles = live.transform.rotation", "got Engine.Quaternion")]
    [InlineData("Engine.Vector3(1, 'two')", "Engine.Vector3: bad argument 'y' (expected number, got string)")]
    [InlineData("local _ = Engine.Vector3.one + 1",
        "Engine.Vector3: bad operand of '+' (expected Engine.Vector3, got number)")]
    [InlineData("local _ = 2 * Engine.Color.red * live",
        "Engine.Color: bad operand of '*' (expected number or Engine.Color, got userdata)")]
    [InlineData("local _ = Engine.Vector2.Distance(Engine.Vector2.one, Engine.Color.red)",
        "Engine.Vector2.Distance: bad argument (expected Engine.Vector2, got Engine.Color)")]
    [InlineData("local _ = Engine.Bounds(Engine.Vector3.zero, 1)",
        "Engine.Bounds: bad argument (expected Engine.Vector3, got number)")]
    [InlineData("local _ = Engine.Quaternion.Slerp(Engine.Quaternion.identity, Engine.Quaternion.identity)",
        "Engine.Quaternion.Slerp: bad argument (expected number, got nil)")]
    [InlineData("live:AddComponent(Engine.Text).alignment = 9",
        "(expected number of Engine.Alignment, got 9, which is none of the members of Engine.Alignment: "
        + "UpperLeft = 0, UpperCenter = 1,")]
    [InlineData("live.GetComponent(Engine.Camera)", "call a method with ':', not '.'")]
    [InlineData("ListInt({ 1, 2 }):Sort(function() error('no order') end)", "no order")]
    [InlineData("local _ = live.transform.positon", "Engine.Transform has no member 'positon'; did you mean 'position'?")]
    [InlineData("live.transform.positon = Engine.Vector3.one", "no member 'positon'; did you mean 'position'?")]
    [InlineData("live:AddComponant(Engine.Image)", "no member 'AddComponant'; did you mean 'AddComponent'?")]
    [InlineData("live:AddComponent(Engine.Txt)",
        "Engine.SceneObject.AddComponent: bad arguments (expected (class), got (nil)); argument 1 is nil")]
    public void MisuseIsAClearErrorAtTheScriptsLine(string misuse, string expected)
    {
        // The cases use these three globals. A script's reference outlives the object: id and
        // IsAlive can still be read and a second Destroy does nothing, whereas name raises, as the
        // first case shows.
        _game.Run("""
            live, gone = Engine.SceneObject(), Engine.SceneObject("Gone")
            node = gone.transform
            gone:DestroyImmediate()
            gone:Destroy()
            assert(not gone.IsAlive and gone.id > 0 and Mox.Base.EngineHelper.IsNullGO(gone))
            """);

        string message = _game.Error(misuse);
        Assert.StartsWith("test:1: ", message);
        Assert.Contains(expected, message);
    }

    [Fact]
    public void AnUnknownMemberOfAnyLengthCostsLittleMoreThanItsName()
    {
        _game.Run("live = Engine.SceneObject()");
        // The counter adds up what this thread allocates and does not fall when memory is
        // collected, so the difference is the full cost of the error. The name alone takes about
        // 200,000 bytes as a .NET string, so the limit of 4,000,000 leaves room for some twenty
        // copies but not for work that grows much faster than the name.
        long before = GC.GetAllocatedBytesForCurrentThread();
        string message = _game.Error("local _ = live.transform[string.rep('p', 100000)]");

        // The quoted name ends the message, so no suggestion follows it.
        Assert.EndsWith("p'", message);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 4_000_000);
    }

    /// <summary>
    /// The message is caught within the script, so the position must be in it from the moment it is
    /// raised; adding it on the way out to the host would be too late. It must also be that of the
    /// addition in the script, not of the Lua code that carries out the operator.
    /// </summary>
    [Fact]
    public void AMistakeInAValuesOwnLuaPointsAtTheScriptAlsoForPcall() => Assert.Equal(
        "test:2: Engine.Vector3: bad operand of '+' (expected Engine.Vector3, got number)",
        _game.Run("""
            local _, message = pcall(function()
                return (Engine.Vector3(1, 2) + 5)
            end)
            return message
            """));

    [Fact]
    public void WhatHeldAPlainTransformGoesOnWithTheRectangleThatReplacesIt()
    {
        // Adding an Image turns the object's plain transform into a rectangle, while a table key,
        // a tween item and a follower still hold the old one. All three must go on with the new
        // one, which is why node can be given a sizeDelta afterwards. AddComponent is called in a
        // coroutine, so the change has to reach references held outside that Lua thread too.
        _game.Run("""
            badge, shadow = Engine.SceneObject(), Engine.SceneObject()
            node = badge.transform
            local notes = { [node] = "kept" }
            local move = Mox.Tween.TITransformLocalPosition.Create(node, Engine.Vector3.zero, Engine.Vector3(3, 4, 0))
            Mox.Tween.Tween.Create(badge):BeginParallel({ move }, 0.01, nil)
            Mox.CPNT.TFFollow.CreateSingle(shadow).target = node

            coroutine.wrap(function() badge:AddComponent(Engine.Image) end)()
            node.sizeDelta = Engine.Vector2(20, 10)
            assert(notes[badge.transform] == "kept" and move.target == node)
            """);
        // By now the tween of length 0.01 has ended at (3, 4) and the follower has caught up.
        _game.Step(5);

        _game.Run("assert(node.anchoredPosition == Engine.Vector2(3, 4))");
        _game.Run("assert(shadow.transform.position == node.position)");
    }

    /// <summary>
    /// Some rules are easy to miss. A missing z counts as 0, also in a plain table, and Lerp stops
    /// at its end, so a factor of 2 gives V3.one. Rect takes a corner and a size and leaves out its
    /// far edge. Bounds takes two corners: read as centre and size, (-1, -1, -1) and (1, 1, 1)
    /// would not contain V3.up. Ray makes its direction one long, so GetPoint(2) moves by 2 and not
    /// by 10. Changing what V3.zero returned does not alter the next V3.zero.
    /// </summary>
    [Fact]
    public void ValuesComputeInLua() => _game.Run("""
        local V2, V3, Color = Engine.Vector2, Engine.Vector3, Engine.Color
        assert(V3(1, 2, 3) + V3.one * 2 - 2 * V3.up == V3(3, 2, 5) and -V2(2, 4) / 2 == V2(-1, -2))
        assert(V3(1, 2) + V2(1, 1) == V3(2, 3, 0) and V3(1, 2, 3) ~= V3(1, 2, 3.001))
        assert(V3.one + { x = 1, y = 2 } == V3(2, 3, 1) and V2.Dot({ x = 2, y = 0 }, V2.one) == 2)
        assert(V2(3, 4).magnitude == 5 and V2(3, 4).normalized == V2(0.6, 0.8) and V3.zero.normalized == V3.zero)
        assert(V3.Cross(V3.right, V3.up) == V3.forward and V3.up:Dot(V3.one) == 1 and V2.Angle(V2.up, V2.left) == 90)
        assert(V3.Lerp(V3.zero, V3.one, 2) == V3.one and V2.MoveTowards(V2.zero, V2(0, 5), 2) == V2(0, 2))
        assert(tostring(V3(1, 0.5, -2)) == "(1, 0.5, -2)")
        assert(Color.Lerp(Color.black, Color.white, 0.5) == Color.gray and Color(1, 1, 0) * Color.red == Color.red)
        assert(Engine.Rect(1, 1, 2, 4).center == V2(2, 3) and not Engine.Rect(0, 0, 1, 1):Contains(V2.one))
        assert(Engine.Ray(V3.one, V3(0, 0, 5)):GetPoint(2) == V3(1, 1, 3))
        assert(Engine.Bounds(-V3.one, V3.one):Contains(V3.up))

        V3.zero.x = 5
        assert(V3.zero.x == 0)
        """);

    /// <summary>
    /// Color32 counts to 255, so 51 becomes 0.2, and an alpha left out is full. A Vector3 loses its
    /// z where a Vector2 is wanted, and a table without z gives 0.
    /// </summary>
    [Fact]
    public void NearValuesAreConverted() => _game.Run("""
        local rect = Engine.SceneObject():AddComponent(Engine.Image).transform
        local image = rect:GetComponent(Engine.Image)
        image.color = Engine.Color32(255, 0, 51)
        assert(image.color == Engine.Color(1, 0, 0.2, 1))
        rect.sizeDelta = Engine.Vector3(1, 2, 3)
        assert(rect.sizeDelta == Engine.Vector2(1, 2))
        rect.localScale = { x = 4, y = 5 }
        assert(rect.localScale == Engine.Vector3(4, 5, 0))
        """);

    [Theory]
    [InlineData(10, 200, 30)]
    [InlineData(300, 45, 170)]
    public void RotationsAgreeWithTheEngines(float x, float y, float z)
    {
        Quaternion rotation = Rotations.FromEuler(new Vector3(x, y, z));
        _game.Set("expected", rotation);
        _game.Run($"q = Engine.Quaternion.Euler({x}, {y}, {z})");

        // Angles come back between 0 and 360, so the 300 of the second case must not return as
        // -60.
        Near.Equal(new Vector3(x, y, z), _game.Eval<Vector3>("q.eulerAngles"));
        Near.Equal(rotation.Rotate(new Vector3(1, 2, 3)), _game.Eval<Vector3>("q * Engine.Vector3(1, 2, 3)"));
        // The value expected was computed by the host and q by Lua, so == holds the two against
        // each other. A third of the way to a turn of 90 degrees is a turn of 30, which gives the
        // last line its number.
        _game.Run("""
            local Quaternion, V3 = Engine.Quaternion, Engine.Vector3
            assert(q == expected and q * q:Inverse() == Quaternion.identity)
            assert(Quaternion.LookRotation(q * V3.forward, q * V3.up) == q)
            assert(Quaternion.Slerp(q, q * Quaternion.AngleAxis(90, V3.up), 1 / 3) == q * Quaternion.Euler(0, 30, 0))
            """);
    }

    /// <summary>
    /// The cases cover NaN (0 / 0), infinity (1 / 0) and 1e39, which is finite as a Lua number but
    /// too large for a single-precision float and becomes infinite when it is converted.
    /// </summary>
    [Theory]
    [InlineData("rect.position = Engine.Vector3(0, 0 / 0, 0)", "position")]
    [InlineData("rect.eulerAngles = Engine.Vector3(1 / 0, 0, 0)", "rotation")]
    [InlineData("rect.localScale = Engine.Vector3(1, 1, 1e39)", "scale")]
    [InlineData("rect.offsetMax = Engine.Vector2(0 / 0, 0)", "rectangle")]
    public void ANumberThatIsNotFiniteNeverReachesATransform(string mistake, string refused)
    {
        _game.Run("rect = Engine.SceneObject('Box'):AddComponent(Engine.UIRect)");
        Assert.Contains($"The {refused} of \"Box\" must be finite", _game.Error(mistake));
        // A refused value leaves nothing behind: the position is still zero and the width still
        // the 100 that the new rectangle had.
        _game.Run("assert(rect.position == Engine.Vector3.zero and rect.sizeDelta.x == 100)");
    }

    [Fact]
    public void ACanvasThatCannotBePlacedDoesNotStopTheFrame()
    {
        // The assignment itself is accepted. The NaN is refused only when the frame places the
        // canvas by it, so the error appears during Step, which has to log it and return.
        _game.Run("Mox.UI.UIManager.GetRoot():GetComponent(Engine.Canvas).planeDistance = 0 / 0");
        _game.Step();
        Assert.Contains("The position of \"Canvas\" must be finite", _game.TakeErrors()[0]);
    }

    /// <summary>
    /// Indices start at 0, but ToArray gives a Lua table. The list goes from 5 1 to 5 1 3, 9 5 1 3
    /// and 9 7 1 3, and the descending sort makes it 9 7 3 1. RemoveAll takes any value but nil and
    /// false as a yes, so returning n drops 9 and 7 and the count is 2. With 1 and 3 left, index 2
    /// is out of range and raises.
    /// </summary>
    [Fact]
    public void ListIntIsAList() => _game.Run("""
        local list = ListInt({ 5, 1 })
        list:Add(3)
        list:Insert(0, 9)
        list[1] = 7
        list:Sort(function(a, b) return b - a end)
        assert(list.Count == 4 and list[0] == 9 and table.concat(list:ToArray(), " ") == "9 7 3 1")
        assert(list:RemoveAll(function(n) if n > 5 then return n end end) == 2)
        list:Sort()
        assert(list:IndexOf(3) == 1 and list:GetRange(0, 1)[0] == 1 and ListInt().Count == 0)
        assert(not pcall(function() return list[2] end))
        """);

    /// <summary>
    /// Positions count characters, not the three bytes that each of these takes in UTF-8. IndexOf
    /// takes "." literally and not as a Lua pattern, and Split keeps the empty piece between two
    /// separators. The format D3 works only for integers in .NET, so 7 must not arrive there as a
    /// floating-point number.
    /// </summary>
    [Fact]
    public void StringWorksOnCharacters() => _game.Run("""
        assert(String.Format("{0:D3} {1:F1} {2}", 7, 0.26, "x") == "007 0.3 x")
        assert(String.Substring("你好世界", 1, 2) == "好世" and String.IndexOf("a.b", ".") == 1)
        assert(String.Join("-", String.Split("a,b;;c", ",", ";")) == "a-b--c")
        assert(String.PadLeft(String.Trim("xx7x", "x"), 3, "0") == "007" and String.Empty == "")
        """);
}
