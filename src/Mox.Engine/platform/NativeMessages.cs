using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>The native side's way back: texts for the named methods of the components of a named object.</summary>
internal sealed class NativeMessages
{
    private const BindingFlags Methods = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private readonly ConcurrentQueue<(string Receiver, string Method, string Text)> _queue = new();

    /// <summary>Queues a message, from any thread, for the start of the next frame.</summary>
    public void Send(string objectName, string method, string text) => _queue.Enqueue((objectName, method, text));

    public void Deliver()
    {
        // What a receiver causes to be sent waits for the next frame.
        for (int due = _queue.Count; due > 0 && _queue.TryDequeue(out var message); due--)
            Deliver(message.Receiver, message.Method, message.Text);
    }

    private static void Deliver(string objectName, string methodName, string text)
    {
        bool received = false;
        foreach (Component component in SceneObject.Find(objectName)?.GetComponents<Component>() ?? [])
        {
            if (component.GetType().GetMethod(methodName, Methods, [typeof(string)]) is not { } method)
                continue;

            received = true;
            try
            {
                method.Invoke(component, BindingFlags.DoNotWrapExceptions, null, [text], null);
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }

        if (!received)
            Log.Error($"A native message is lost: no active object \"{objectName}\" has a method {methodName}.");
    }
}
