namespace GlowStory.Platform;

/// A display node: a named transform in the scene tree that carries components.
public sealed partial class Node
{
    readonly List<Node> children = new();
    internal readonly List<Component> components = new();
    Node? parent;
    bool activeSelf = true;

    public string Name { get; set; }
    public string Tag { get; set; } = "";
    public Scene? Scene { get; internal set; }
    public bool IsDestroyed { get; internal set; }
    /// <summary>
    /// Set as soon as destruction is asked for; IsDestroyed follows only when the end-of-frame
    /// flush runs, so until then the node stays in the tree and can still be active.
    /// </summary>
    internal bool DestroyPending;
    /// The tweens running on this node, so a node's tweens are found without a search.
    internal readonly List<TweenHandle> tweens = new();

    /// Present on UI nodes: their layout rectangle inside the parent's.
    public RectTransform? Rect { get; private set; }
    /// Lays this node's children out, when it has one.
    internal LayoutGroup? layoutGroup;

    public Node(string name, Node? parent = null)
    {
        Name = name;
        var world = World.Current;
        if (parent != null) SetParent(parent);
        else world.AddRoot(this);
    }

    /// Makes a UI node laid out by anchors; position and size are in canvas units.
    public static Node Ui(string name, Node parent)
    {
        var n = new Node(name, parent);
        n.MakeUi();
        return n;
    }

    /// Gives the node a UI layout rectangle.
    public Node MakeUi()
    {
        if (Rect != null) return this;
        Rect = new RectTransform(this);
        MarkTransformDirty();
        parent?.ChildrenChanged();
        return this;
    }

    public Node? Parent => parent;
    public IReadOnlyList<Node> Children => children;
    public int ChildCount => children.Count;
    public Node GetChild(int index) => children[index];
    /// <summary>
    /// Falls back to the place among the scene's roots; a surviving root has no scene and gives 0.
    /// </summary>
    public int SiblingIndex => parent?.children.IndexOf(this) ?? Scene?.Roots.IndexOf(this) ?? 0;

    public void SetParent(Node? newParent)
    {
        if (newParent == parent) return;
        bool wasActive = ActiveInHierarchy;
        if (parent != null) { parent.children.Remove(this); parent.ChildrenChanged(); }
        else World.Current.RemoveRoot(this);
        parent = newParent;
        if (parent != null) { parent.children.Add(this); SetScene(parent.Scene); parent.ChildrenChanged(); }
        else World.Current.AddRoot(this);
        MarkTransformDirty();
        World.Current.Lifecycle.ActiveChanged(this, wasActive);
    }

    internal void SetScene(Scene? scene)
    {
        Scene = scene;
        foreach (var c in children) c.SetScene(scene);
    }

    public void SetAsLastSibling()
    {
        if (parent == null) return;
        parent.children.Remove(this);
        parent.children.Add(this);
        parent.ChildrenChanged();
    }

    public void SetSiblingIndex(int index)
    {
        if (parent == null) return;
        parent.children.Remove(this);
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
        parent.ChildrenChanged();
    }

    /// A child came, went, moved in the order or switched on or off.
    void ChildrenChanged() => layoutGroup?.MarkDirty();

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeSelf && !IsDestroyed && (parent == null || parent.ActiveInHierarchy);

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        bool was = ActiveInHierarchy;
        activeSelf = value;
        parent?.ChildrenChanged();
        World.Current.Lifecycle.ActiveChanged(this, was);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        c.Attach(this);
        components.Add(c);
        if (c is LayoutGroup group) layoutGroup = group;
        World.Current.Lifecycle.ComponentAdded(c);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components) if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class => components.OfType<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive node hides its whole subtree from the search.
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T? GetComponentInParent<T>() where T : class => GetComponent<T>() ?? parent?.GetComponentInParent<T>();

    /// The last of GetComponentsInChildren (active nodes only) that passes the test, found by a
    /// walk that makes no list: for what is asked every frame.
    public T? LastComponentInChildren<T>(Func<T, bool> passes) where T : class =>
        ActiveInHierarchy ? LastIn(passes) : null;

    T? LastIn<T>(Func<T, bool> passes) where T : class
    {
        if (!activeSelf || IsDestroyed) return null;
        for (int i = children.Count - 1; i >= 0; i--)
            if (children[i].LastIn(passes) is { } found) return found;
        for (int i = components.Count - 1; i >= 0; i--)
            if (components[i] is T t && passes(t)) return t;
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(list, includeInactive);
        return list;
    }

    void Collect<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        list.AddRange(components.OfType<T>());
        foreach (var child in children) child.Collect(list, includeInactive);
    }

    /// Finds a descendant by name; "a/b" walks a path of direct children.
    public Node? Find(string path)
    {
        Node? current = this;
        var rest = path.AsSpan();
        while (current != null)
        {
            // Each part is matched against direct children only: "a/b" takes child "a", then its
            // child "b", while a plain "b" misses a grandchild.
            int slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            current = current.ChildNamed(part);
            if (slash < 0) return current;
            rest = rest[(slash + 1)..];
        }
        return null;
    }

    Node? ChildNamed(ReadOnlySpan<char> name)
    {
        foreach (var child in children) if (name.SequenceEqual(child.Name)) return child;
        return null;
    }

    /// Depth-first search of the whole subtree by name, inactive nodes included.
    public Node? FindDeep(string name)
    {
        // A match deep under the first child wins over a later direct child; the starting node
        // itself is not tested.
        foreach (var child in children)
        {
            if (child.Name == name) return child;
            var found = child.FindDeep(name);
            if (found != null) return found;
        }
        return null;
    }

    /// The components of this node and of everything under it, parents first, without an iterator.
    internal void CollectComponents(List<Component> into)
    {
        into.AddRange(components);
        foreach (var child in children) child.CollectComponents(into);
    }

    /// <summary>
    /// Lazy, so a caller that changes children on the way must copy the result first, as
    /// Lifecycle.DestroyNow does.
    /// </summary>
    public IEnumerable<Node> SelfAndDescendants()
    {
        yield return this;
        foreach (var child in children)
            foreach (var n in child.SelfAndDescendants()) yield return n;
    }

    /// Keeps this root node alive across scene loads.
    public void DontDestroyOnLoad() => World.Current.MakeSurvivor(this);

    /// Destroys the node and its subtree at the end of the frame.
    public static void Destroy(Node node) => World.Current.Lifecycle.Destroy(node);

    internal void DetachDestroyed()
    {
        if (parent != null) { parent.children.Remove(this); parent.ChildrenChanged(); }
        else World.Current.RemoveRoot(this);
        parent = null;
    }

    public override string ToString() => Name;
}
