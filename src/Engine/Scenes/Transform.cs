using System.Numerics;

namespace Fruitfall.Engine.Scenes;

/// <summary>
/// Position, rotation (degrees, counter-clockwise) and scale of an object relative to its parent, and the
/// parent-child tree. World values are derived through the parents and cached until something changes.
/// World space has y pointing up.
/// </summary>
public class Transform : Component
{
    private List<Transform> _children = new();
    private Vector2 _localPosition;
    private float _localRotation;
    private Vector2 _localScale = Vector2.One;
    private Matrix3x2 _localToWorld = Matrix3x2.Identity;
    private float _worldRotation;
    private Vector2 _lossyScale = Vector2.One;
    private bool _worldDirty = true;

    /// <summary>The parent, or null for a root.</summary>
    public Transform? Parent { get; private set; }

    /// <summary>Direct children in order; the last one draws on top.</summary>
    public IReadOnlyList<Transform> Children => _children;

    public int ChildCount => _children.Count;

    /// <summary>Grows whenever this transform's world placement may have changed.</summary>
    public int Version { get; private set; }

    /// <summary>Position relative to the parent; a UI rectangle derives it from its anchors.</summary>
    public virtual Vector2 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            Invalidate();
        }
    }

    /// <summary>Rotation relative to the parent, in degrees counter-clockwise.</summary>
    public float LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value;
            Invalidate();
        }
    }

    public Vector2 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            Invalidate();
        }
    }

    /// <summary>Position in world space.</summary>
    public Vector2 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>Rotation in world space, in degrees counter-clockwise.</summary>
    public float Rotation
    {
        get
        {
            if (_worldDirty) RefreshWorld();
            return _worldRotation;
        }
        set => LocalRotation = Parent == null ? value : value - Parent.Rotation;
    }

    /// <summary>Sets the world position and rotation (degrees) at once: one change of the subtree, not two.</summary>
    public void SetPositionAndRotation(Vector2 position, float rotation)
    {
        if (Parent == null)
        {
            _localPosition = position;
            _localRotation = rotation;
        }
        else
        {
            _localPosition = Parent.InverseTransformPoint(position);
            _localRotation = rotation - Parent.Rotation;
        }
        Invalidate();
    }

    /// <summary>Scale in world space (exact unless a parent is both rotated and unevenly scaled).</summary>
    public Vector2 LossyScale
    {
        get
        {
            if (_worldDirty) RefreshWorld();
            return _lossyScale;
        }
    }

    /// <summary>The matrix from this transform's local space to world space (row vectors: p * M).</summary>
    public Matrix3x2 LocalToWorld
    {
        get
        {
            if (_worldDirty) RefreshWorld();
            return _localToWorld;
        }
    }

    // The world matrix, rotation and scale are kept together, each derived once after a change of the subtree, so a
    // draw of a deep object does not climb its parents for each of them.
    private void RefreshWorld()
    {
        var local = LocalMatrix();
        if (Parent == null)
        {
            _localToWorld = local;
            _worldRotation = _localRotation;
            _lossyScale = _localScale;
        }
        else
        {
            _localToWorld = local * Parent.LocalToWorld;
            _worldRotation = Parent.Rotation + _localRotation;
            _lossyScale = Parent.LossyScale * _localScale;
        }
        _worldDirty = false;
    }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    public Vector2 InverseTransformPoint(Vector2 world) =>
        Matrix3x2.Invert(LocalToWorld, out var inverse) ? Vector2.Transform(world, inverse) : world - Position;

    public Vector2 TransformDirection(Vector2 local) => Vector2.TransformNormal(local, LocalToWorld);

    /// <summary>Moves by an offset in world space.</summary>
    public void Translate(Vector2 worldOffset) => Position += worldOffset;

    /// <summary>Re-parents this transform as the parent's last child (or as a scene root for null).</summary>
    /// <param name="parent">The new parent; null makes it a root of its current scene.</param>
    /// <param name="worldPositionStays">Keep world position, rotation and scale rather than local values.</param>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == this) throw new InvalidOperationException("A transform cannot be its own parent.");
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("Cannot parent " + Name + " under its own child " + parent!.Name + ".");
        if (parent != null && parent.GameObject.IsDestroyed) throw new InvalidOperationException("Cannot parent " + Name + " under destroyed " + parent.Name + ".");

        var worldPosition = Position;
        var worldRotation = Rotation;
        var worldScale = LossyScale;

        var sameParent = parent == Parent;
        GameObject.Scene?.Manager.DrawOrderChanged();
        if (!sameParent) DetachFromParent();
        else if (parent != null) parent._children.Remove(this);

        Parent = parent;
        if (parent != null)
        {
            parent._children.Add(this);
            if (!sameParent) GameObject.MoveToScene(parent.GameObject.Scene);
        }
        else if (!sameParent) GameObject.Scene?.AddRootInternal(GameObject);
        else GameObject.Scene?.MoveRootToEnd(GameObject);

        if (worldPositionStays)
        {
            var parentScale = parent?.LossyScale ?? Vector2.One;
            _localScale = new Vector2(parentScale.X == 0 ? 0 : worldScale.X / parentScale.X, parentScale.Y == 0 ? 0 : worldScale.Y / parentScale.Y);
            _localRotation = parent == null ? worldRotation : worldRotation - parent.Rotation;
            // Through the property, so a UI rectangle turns the new position into its anchored position.
            LocalPosition = parent == null ? worldPosition : parent.InverseTransformPoint(worldPosition);
        }
        Invalidate();
        GameObject.Scene?.Manager.DrawOrderChanged();
        if (!sameParent)
        {
            GameObject.RefreshLive();
            GameObject.NotifyParentChanged();
        }
    }

    public Transform GetChild(int index) => _children[index];

    public int GetSiblingIndex() => Parent != null ? Parent._children.IndexOf(this) : GameObject.Scene?.RootIndexOf(GameObject) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (Parent == null)
        {
            GameObject.Scene?.SetRootIndex(GameObject, index);
            return;
        }
        var siblings = Parent._children;
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
        Version++;
        GameObject.Scene?.Manager.DrawOrderChanged();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a descendant by a "/"-separated path of names, active or not.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Transform? next = null;
            foreach (var child in current._children)
            {
                if (child.GameObject.Name != part) continue;
                next = child;
                break;
            }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>True when this transform is <paramref name="ancestor"/> or below it.</summary>
    public bool IsChildOf(Transform ancestor)
    {
        for (var t = this; t != null; t = t.Parent)
            if (t == ancestor) return true;
        return false;
    }

    /// <summary>Copies local placement from another transform (used when an object's transform is replaced).</summary>
    protected internal virtual void CopyFrom(Transform other)
    {
        _localPosition = other._localPosition;
        _localRotation = other._localRotation;
        _localScale = other._localScale;
        Invalidate();
    }

    /// <summary>Marks this subtree's world matrices stale.</summary>
    protected void Invalidate()
    {
        Version++;
        _worldDirty = true;
        for (var i = 0; i < _children.Count; i++) _children[i].Invalidate();
    }

    protected internal virtual Matrix3x2 LocalMatrix() =>
        Matrix3x2.CreateScale(_localScale) * Matrix3x2.CreateRotation(_localRotation * (MathF.PI / 180f)) * Matrix3x2.CreateTranslation(_localPosition);

    internal void DetachFromParent()
    {
        if (Parent != null)
        {
            Parent._children.Remove(this);
            Parent = null;
            GameObject.Scene?.Manager.DrawOrderChanged();
        }
        else GameObject.Scene?.RemoveRootInternal(GameObject);
    }

    internal void AdoptChildrenOf(Transform other)
    {
        Parent = other.Parent;
        if (Parent != null)
        {
            var index = Parent._children.IndexOf(other);
            Parent._children[index] = this;
        }
        _children.AddRange(other._children);
        foreach (var child in _children) child.Parent = this;
        other._children.Clear();
        other.Parent = null;
        GameObject.Scene?.Manager.DrawOrderChanged();
    }

    internal void AttachClonedChild(Transform child)
    {
        child.Parent = this;
        _children.Add(child);
    }

    internal void ResetTreeForClone()
    {
        _children = new List<Transform>();
        Parent = null;
        _worldDirty = true;
    }
}
