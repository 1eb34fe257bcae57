/*
 * Runs routines on one node, created on first use and kept across scene loads, and stores each
 * started handle under its enumerator, so a caller stops a routine by passing the same object it
 * started.
 */
using System.Collections;
using Engine.Core;
using Engine.Scenes;

namespace ZelPackage;

/// <summary>A kept host for timed routines that belong to no particular component.</summary>
public sealed class Coroutine : Component
{
    public const string ObjectName = "[Coroutine]";
    static Coroutine? _instance;
    public readonly List<string> coroutineList = new();
    readonly Dictionary<IEnumerator, Routine> running = new();

    public static Coroutine Instance
    {
        get
        {
            // Runs for the first access and again once the host is gone; a new host starts with
            // empty records.
            if (!_instance.Exists())
            {
                var node = new Node(ObjectName);
                SceneManager.KeepAcrossLoads(node);
                _instance = node.AddComponent<Coroutine>();
            }
            return _instance;
        }
    }

    public void StartExtraCoroutine(IEnumerator routine)
    {
        coroutineList.Add(routine.ToString() ?? "");
        running[routine] = StartRoutine(routine);
    }

    public void StopExtraCoroutine(IEnumerator routine)
    {
        coroutineList.Remove(routine.ToString() ?? "");
        // A routine with no stored handle stops nothing.
        if (running.Remove(routine, out var r)) StopRoutine(r);
    }
}
