/*
 * Goes through the exported, concrete components of two assemblies that scripts know, gives each a
 * callback in every way that WaysToGiveACallback finds, destroys it and checks that the callback
 * can be collected. The ways are found by reflection, so a new component or callback member is
 * covered without a change here.
 */
using System.Reflection;

namespace Mox.Tests;

/// <summary>
/// A callback that refers to its own component makes a cycle through both heaps, which neither collector can free.
/// </summary>
public sealed class CallbackLifetimeTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EveryDestroyedComponentLetsGoOfItsCallbacks(bool wasEverActive)
    {
        using var game = new TestGame();
        // Weak values keep the table itself from holding a callback: an entry disappears once
        // nothing else refers to its function.
        game.Run("watched = setmetatable({}, { __mode = 'v' })");
        IEnumerable<Type> components = new[] { typeof(Component), typeof(Lua.LuaManager) }
            .SelectMany(type => type.Assembly.GetExportedTypes())
            .Where(type => type.IsSubclassOf(typeof(Component)) && !type.IsAbstract)
            .Where(type => game.State.Classes.Find(type) is not null);
        foreach (Type component in components)
        {
            foreach (string statement in WaysToGiveACallback(component))
            {
                // The callback holds the component as an upvalue and is local, so after this
                // script only the component can keep it alive. With active set to false before
                // AddComponent, the component is destroyed without having been enabled, and
                // letting go must not depend on that.
                game.Run($"""
                    local object = Engine.SceneObject()
                    object.active = {(wasEverActive ? "true" : "false")}
                    local component = object:AddComponent({component.FullName})
                    local function callback() return component end
                    {statement}
                    watched["{component.Name}: {statement}"] = callback
                    object:DestroyImmediate()
                    """);
            }
        }

        // The listeners of controls miss their controls.
        Assert.All(game.TakeErrors(), error => Assert.Contains(" needs a ", error));
        game.Step(2);
        for (int i = 0; i < 3; i++)
            game.State.CollectGarbage();
        // The second argument is assert's message, so a failure names the component and the
        // statement that leaked.
        game.Run("assert(next(watched) == nil, next(watched))");
    }

    private static IEnumerable<string> WaysToGiveACallback(Type component)
    {
        const BindingFlags Visible = BindingFlags.Public | BindingFlags.Instance;
        IEnumerable<(string, Type)> members =
        [
            .. component.GetProperties(Visible).Select(property => (property.Name, property.PropertyType)),
            .. component.GetFields(Visible).Select(field => (field.Name, field.FieldType)),
        ];
        foreach ((string name, Type type) in members)
        {
            // Events are known by a public AddListener, whatever their type, and delegates by
            // their base class.
            if (type.IsSubclassOf(typeof(Delegate)))
                yield return $"component.{name} = callback";
            else if (type.GetMethod("AddListener") is not null)
                yield return $"component.{name}:AddListener(callback)";
        }
    }
}
