using Engine.Core;
using Engine.Scenes;

namespace Engine.Assets;

/// <summary>
/// A registered builder of a node tree. Instantiating builds a fresh tree that wakes up only
/// once it is complete; <see cref="Prototype"/> is one built copy that never wakes, for reading
/// a template's authored values.
/// </summary>
public sealed class Template
{
    static readonly Scene holdingArea = new("Templates", running: false);
    readonly Action<Node> build;
    Node? prototype;

    internal Template(string path, Action<Node> build)
    {
        Path = path;
        Name = System.IO.Path.GetFileName(path);
        this.build = build;
    }

    public string Path { get; }
    public string Name { get; }

    /// <summary>An inactive copy that is never added to a scene and never wakes.</summary>
    public Node Prototype
    {
        get
        {
            if (prototype is { IsAlive: true }) return prototype;
            var previous = World.BuildScene;
            World.BuildScene = holdingArea;
            try
            {
                prototype = new Node(Name);
                build(prototype);
            }
            finally
            {
                World.BuildScene = previous;
            }
            return prototype;
        }
    }

    public T? GetComponent<T>() where T : class => Prototype.GetComponent<T>();

    /// <summary>Builds a new tree under the parent (or as a root of the active scene).</summary>
    public Node Instantiate(Node? parent = null)
    {
        var root = new Node(Name, null);
        root.SetActive(false);
        build(root);
        if (parent != null) root.SetParent(parent, keepWorldPose: false);
        root.SetActive(true);
        return root;
    }
}
