using System.Numerics;
using Engine.Scenes;

namespace Engine.Core;

/// <summary>
/// An object of a scene: name, active flag, layer, tag, a transform in left-handed game space
/// (+x right, +y up, +z forward), children and components.
/// </summary>
public sealed class Node : EngineObject
{
    readonly List<Node> children = new();
    readonly List<Component> components = new();
    Node? parent;
    Scene? scene;
    bool activeSelf = true;
    bool activeInHierarchy;
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    int layer;

    /// <summary>Creates a root node in the active scene, or a child when a parent is given.</summary>
    public Node(string name = "Node", Node? parent = null) : base(name)
    {
        if (parent != null)
        {
            AttachTo(parent);
        }
        else
        {
            var target = World.BuildScene ?? SceneManager.ActiveScene;
            target.AddRoot(this);
        }
        RefreshActive();
    }

    public Node? Parent => parent;
    public Scene? Scene => scene;
    public IReadOnlyList<Node> Children => children;
    public IReadOnlyList<Component> Components => components;
    public int ChildCount => children.Count;
    public Node GetChild(int index) => children[index];

    public string Tag { get; set; } = "Untagged";

    /// <summary>Render and physics layer, 0 to 31.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if (value is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(value));
            layer = value;
        }
    }

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeInHierarchy;

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        RefreshActive();
    }

    internal void SetScene(Scene? newScene)
    {
        scene = newScene;
        foreach (var child in children) child.SetScene(newScene);
    }

    /// <summary>Recomputes the hierarchy flag here and below, running enable and disable steps.</summary>
    internal void RefreshActive()
    {
        bool shouldBe = activeSelf && IsAlive && (parent?.activeInHierarchy ?? (scene?.IsRunning ?? false));
        if (shouldBe == activeInHierarchy)
        {
            if (shouldBe) foreach (var child in children.ToArray()) child.RefreshActive();
            return;
        }
        activeInHierarchy = shouldBe;
        if (shouldBe)
        {
            foreach (var c in components.ToArray()) c.OnHierarchyActivated();
            foreach (var child in children.ToArray()) child.RefreshActive();
        }
        else
        {
            foreach (var child in children.ToArray()) child.RefreshActive();
            foreach (var c in components.ToArray()) c.OnHierarchyDeactivated();
        }
    }

    // ---- hierarchy ----

    /// <summary>Re-parents; with <paramref name="keepWorldPose"/> the world pose stays, else the local one does.</summary>
    public void SetParent(Node? newParent, bool keepWorldPose = true)
    {
        if (newParent == parent) return;
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"{Name} cannot become a child of its own descendant.");

        Vector3 pos = Position;
        Quaternion rot = Rotation;
        Vector3 scale = LossyScale;

        Detach();
        if (newParent != null) AttachTo(newParent);
        else (scene ?? SceneManager.ActiveScene).AddRoot(this);
        MarkWorldDirty();

        if (keepWorldPose)
        {
            Position = pos;
            Rotation = rot;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(SafeDiv(scale.X, parentScale.X), SafeDiv(scale.Y, parentScale.Y), SafeDiv(scale.Z, parentScale.Z));
        }
        RefreshActive();
    }

    static float SafeDiv(float a, float b) => b == 0 ? 0 : a / b;

    void AttachTo(Node newParent)
    {
        parent = newParent;
        newParent.children.Add(this);
        SetScene(newParent.scene);
    }

    /// <summary>Takes the node out of its parent's children or its scene's roots.</summary>
    internal void Detach()
    {
        if (parent != null)
        {
            parent.children.Remove(this);
            parent = null;
        }
        else
        {
            scene?.RemoveRoot(this);
        }
    }

    public int SiblingIndex
    {
        get => parent != null ? parent.children.IndexOf(this) : scene?.IndexOfRoot(this) ?? 0;
        set
        {
            var list = parent != null ? parent.children : scene?.RootList;
            if (list == null) return;
            list.Remove(this);
            list.Insert(Math.Clamp(value, 0, list.Count), this);
        }
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;
    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>A direct child by name, or a descendant by a path such as "arm/hand".</summary>
    public Node? Find(string path)
    {
        Node? current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            current = current.children.FirstOrDefault(c => c.Name == part && c.IsAlive);
            if (current == null) return null;
        }
        return current;
    }

    public IEnumerable<Node> SelfAndDescendants()
    {
        yield return this;
        foreach (var child in children.ToArray())
            foreach (var n in child.SelfAndDescendants())
                yield return n;
    }

    public bool IsChildOf(Node other)
    {
        for (var p = this; p != null; p = p.parent) if (p == other) return true;
        return false;
    }

    public Node Root
    {
        get
        {
            var n = this;
            while (n.parent != null) n = n.parent;
            return n;
        }
    }

    // ---- components ----

    public T AddComponent<T>() where T : Component, new() => (T)Attach(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type} is not a concrete component type.", nameof(type));
        return Attach((Component)Activator.CreateInstance(type)!);
    }

    Component Attach(Component component)
    {
        if (!IsAlive) throw new InvalidOperationException($"Cannot add a component to destroyed {Name}.");
        component.Node = this;
        component.Name = Name;
        components.Add(component);
        if (activeInHierarchy) component.OnHierarchyActivated();
        return component;
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    /// <summary>The first live component of type T (a class or an interface) on this node.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && c.IsAlive) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && c.IsAlive) list.Add(t);
        return list;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        foreach (var n in SelfAndDescendants())
        {
            if (!includeInactive && !n.activeInHierarchy) continue;
            var c = n.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var n in SelfAndDescendants())
        {
            if (!includeInactive && !n.activeInHierarchy) continue;
            list.AddRange(n.GetComponents<T>());
        }
        return list;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var n = this; n != null; n = n.parent)
        {
            var c = n.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Calls <paramref name="call"/> on every live component of this node that implements T.</summary>
    public void Call<T>(Action<T> call) where T : class
    {
        foreach (var c in components.ToArray())
            if (c is T t && c.IsAlive) call(t);
    }

    /// <summary>Calls the named method (no parameter, or one matching the argument) on this node's components; a missing receiver is fine.</summary>
    public void SendMessage(string method, object? argument = null)
    {
        foreach (var c in components.ToArray())
            if (c.IsAlive) MessageDispatch.Invoke(c, method, argument);
    }

    /// <summary><see cref="SendMessage"/> to this node and every active descendant.</summary>
    public void BroadcastMessage(string method, object? argument = null, bool includeInactive = false)
    {
        foreach (var n in SelfAndDescendants())
            if (includeInactive || n.activeInHierarchy) n.SendMessage(method, argument);
    }

    /// <summary>Requests destruction of this node and its subtree at the end of the frame.</summary>
    public void Destroy() => World.RequestDestroy(this);

    /// <summary>Destroys at once; for scene unloads and tear-down, not for game code mid-frame.</summary>
    internal void DestroyNow()
    {
        if (!IsAlive) return;
        foreach (var child in children.ToArray()) child.DestroyNow();
        bool wasActive = activeInHierarchy;
        activeInHierarchy = false;
        foreach (var c in components.ToArray())
        {
            if (wasActive) c.OnHierarchyDeactivated();
            c.DestroyCore();
        }
        components.Clear();
        Detach();
        scene = null;
        MarkDead();
    }

    // ---- transform ----
    // The world pose is cached: a change to a local pose or a parent marks the node and its
    // subtree dirty, and the next read recomputes it once from the parent's cached pose.
    // A dirty node's descendants are always dirty too, so marking stops at a dirty node.

    static long worldStampCounter;
    bool worldDirty = true;
    long worldStamp;
    Matrix4x4 localToWorld;
    Quaternion worldRotation;
    Vector3 worldScale;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkWorldDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = Quaternion.Normalize(value);
            MarkWorldDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkWorldDirty();
        }
    }

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);

    void MarkWorldDirty()
    {
        if (worldDirty) return;
        worldDirty = true;
        foreach (var child in children) child.MarkWorldDirty();
    }

    void EnsureWorld()
    {
        if (!worldDirty) return;
        if (parent == null)
        {
            localToWorld = LocalMatrix;
            worldRotation = localRotation;
            worldScale = localScale;
        }
        else
        {
            parent.EnsureWorld();
            localToWorld = LocalMatrix * parent.localToWorld;
            worldRotation = Quaternion.Normalize(parent.worldRotation * localRotation);
            worldScale = localScale * parent.worldScale;
        }
        worldStamp = ++worldStampCounter;
        worldDirty = false;
    }

    /// <summary>Changes whenever the world pose changes (a number unique to each recomputation); caches of derived values key on it.</summary>
    public long WorldStamp
    {
        get
        {
            EnsureWorld();
            return worldStamp;
        }
    }

    /// <summary>Row-vector matrix from local to world: <c>Vector3.Transform(p, LocalToWorld)</c>.</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            EnsureWorld();
            return localToWorld;
        }
    }

    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inv) ? inv : Matrix4x4.Identity;

    public Vector3 Position
    {
        get => parent == null ? localPosition : Vector3.Transform(localPosition, parent.LocalToWorld);
        set => LocalPosition = parent == null ? value : Vector3.Transform(value, parent.WorldToLocal);
    }

    public Quaternion Rotation
    {
        get
        {
            if (parent == null) return localRotation;
            EnsureWorld();
            return worldRotation;
        }
        set => LocalRotation = parent == null ? value : Quaternion.Inverse(parent.Rotation) * value;
    }

    public Vector3 LossyScale
    {
        get
        {
            if (parent == null) return localScale;
            EnsureWorld();
            return worldScale;
        }
    }

    /// <summary>Euler angles in degrees, each read in 0-360 (applied z, then x, then y).</summary>
    public Vector3 EulerAngles { get => Euler.FromQuaternion(Rotation); set => Rotation = Euler.ToQuaternion(value); }
    public Vector3 LocalEulerAngles { get => Euler.FromQuaternion(localRotation); set => LocalRotation = Euler.ToQuaternion(value); }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public void Translate(Vector3 delta, bool inWorldSpace = false) =>
        Position += inWorldSpace ? delta : TransformDirection(delta);

    /// <summary>Rotates by Euler degrees about the local axes (or the world axes).</summary>
    public void Rotate(Vector3 eulerDegrees, bool inWorldSpace = false)
    {
        var q = Euler.ToQuaternion(eulerDegrees);
        Rotation = inWorldSpace ? q * Rotation : Rotation * q;
    }

    /// <summary>Turns +z toward the point, with +y as near the up hint as possible.</summary>
    public void LookAt(Vector3 worldTarget, Vector3? upHint = null) =>
        Rotation = Euler.LookRotation(worldTarget - Position, upHint ?? Vector3.UnitY);
}
