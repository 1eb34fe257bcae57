using Engine.Core;

namespace Engine.Scenes;

/// <summary>A loaded scene: a name and its root nodes.</summary>
public sealed class Scene
{
    readonly List<Node> roots = new();

    internal Scene(string name, bool running)
    {
        Name = name;
        IsRunning = running;
    }

    public string Name { get; }

    /// <summary>False for the holding area of templates, whose nodes never become active.</summary>
    public bool IsRunning { get; }

    public bool IsLoaded { get; internal set; } = true;

    public IReadOnlyList<Node> Roots => roots;
    internal List<Node> RootList => roots;

    internal void AddRoot(Node node)
    {
        roots.Add(node);
        node.SetScene(this);
    }

    internal void RemoveRoot(Node node) => roots.Remove(node);

    internal int IndexOfRoot(Node node) => roots.IndexOf(node);

    internal void DestroyAll()
    {
        foreach (var root in roots.ToArray()) root.DestroyNow();
        roots.Clear();
        IsLoaded = false;
    }

    public override string ToString() => $"Scene '{Name}'";
}
