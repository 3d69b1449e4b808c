using System.Numerics;

namespace Velmora.Engine.Nodes;

/// <summary>
/// An element of a scene tree: a local transform (position, rotation about z in degrees, scale), a colour and
/// alpha that multiply down the tree, an active flag, a tag, children and components.
/// Draw order is tree order: a parent before its children, earlier siblings before later ones.
/// </summary>
public partial class Node
{
    private readonly List<Node> _children = new();
    private readonly List<Component> _components = new();

    public Node(string name = "Node") => Name = name;

    public string Name { get; set; }

    /// <summary>Free-form label used by collision and lookup code (for example "Letter").</summary>
    public string Tag { get; set; } = "";

    public Vector2 Position { get; set; }

    /// <summary>Rotation about the z axis in degrees; positive turns counter-clockwise in world space.</summary>
    public float Rotation { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    public Rgba Color { get; set; } = Rgba.White;

    public float Alpha { get; set; } = 1f;

    /// <summary>Own flag; see <see cref="ActiveInHierarchy"/> for the effective state.</summary>
    public bool Active { get; set; } = true;

    public bool ActiveInHierarchy => Active && (Parent?.ActiveInHierarchy ?? true);

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>True once <see cref="Destroy"/> was called; the node leaves the tree at the end of the frame.</summary>
    public bool IsDestroyed { get; private set; }

    public Node AddChild(Node child)
    {
        if (ReferenceEquals(child, this)) throw new InvalidOperationException("A node cannot be its own child.");
        child.Parent?._children.Remove(child);
        child.Parent = this;
        _children.Add(child);
        return child;
    }

    /// <summary>Creates a named child node and returns it.</summary>
    public Node AddChild(string name) => AddChild(new Node(name));

    public void RemoveChild(Node child)
    {
        if (_children.Remove(child)) child.Parent = null;
    }

    /// <summary>Moves this node to position <paramref name="index"/> among its siblings (draw order).</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent is null) return;
        Parent._children.Remove(this);
        Parent._children.Insert(Math.Clamp(index, 0, Parent._children.Count), this);
    }

    public T AddComponent<T>(T component) where T : Component
    {
        if (component.Node is not null && !ReferenceEquals(component.Node, this))
            throw new InvalidOperationException("The component already belongs to another node.");
        component.Node = this;
        _components.Add(component);
        component.Awake();
        return component;
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t) return t;
        return null;
    }

    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>();
            if (found is not null) return found;
        }
        return null;
    }

    public Node? FindChild(string name)
    {
        foreach (var child in _children)
            if (child.Name == name) return child;
        return null;
    }

    /// <summary>
    /// Marks this node and its subtree destroyed. Components' <see cref="Component.OnDestroy"/> run now, once;
    /// the tree removes the node at the end of the frame, and no callback of a destroyed node runs afterwards.
    /// </summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        foreach (var c in _components.ToArray())
        {
            if (c.IsDestroyed) continue;
            c.IsDestroyed = true;
            c.OnDestroy();
        }
        foreach (var child in _children.ToArray()) child.Destroy();
    }

    /// <summary>Removes destroyed children from the subtree; the host calls this at the end of each frame.</summary>
    public void RemoveDestroyedDescendants()
    {
        for (int i = _children.Count - 1; i >= 0; i--)
        {
            var child = _children[i];
            if (child.IsDestroyed)
            {
                _children.RemoveAt(i);
                child.Parent = null;
            }
            else child.RemoveDestroyedDescendants();
        }
    }

    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(Scale) *
        Matrix3x2.CreateRotation(Rotation * MathF.PI / 180f) *
        Matrix3x2.CreateTranslation(Position);

    /// <summary>Local matrix followed by every parent's: maps this node's local space to the root's space.</summary>
    public Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    /// <summary>Position in the root's space (the scene's world or canvas space).</summary>
    public Vector2 WorldPosition
    {
        get => Parent is null ? Position : Vector2.Transform(Position, Parent.WorldMatrix);
        set
        {
            if (Parent is null) { Position = value; return; }
            Matrix3x2.Invert(Parent.WorldMatrix, out var inverse);
            Position = Vector2.Transform(value, inverse);
        }
    }

    /// <summary>Alpha multiplied down the parent chain.</summary>
    public float WorldAlpha => Alpha * (Parent?.WorldAlpha ?? 1f);

    public Node Root => Parent?.Root ?? this;
}
