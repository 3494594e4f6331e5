using System.Runtime.InteropServices;

namespace Frytide.Engine.Ui;

public partial class UiComponent
{
    // A quarter of a frame at sixty a second: reading a picture costs a millisecond or so.
    private const double PictureSecondsInAFrame = 0.004;

    private readonly List<UiObject> _children = [];

    /// <summary>From the bottom to the top.</summary>
    public IReadOnlyList<UiObject> Children => _children;

    public int ChildCount => _children.Count;

    /// <summary>
    /// Loads the pictures of all that is shown below, one for each step of the caller's loop, which would otherwise be loaded when
    /// first drawn. In the window each is then made on a worker, so that a screen built ahead finds its pictures ready when it opens.
    /// </summary>
    public IEnumerable<UiImage> LoadShownPictures()
    {
        for (int i = 0; i < _children.Count; i++)
        {
            UiObject child = _children[i];
            if (!child.IsShown || child.IsDisposed)
            {
                continue;
            }

            if (child is UiImage { Sprite: not null } picture)
            {
                yield return picture;
            }

            UiComponent? inner = child switch
            {
                UiComponent component => component,
                UiLoader loader => loader.Component,
                _ => null,
            };
            foreach (UiImage below in inner?.LoadShownPictures() ?? [])
            {
                yield return below;
            }
        }
    }

    /// <summary>
    /// Keeps each picture that it shows ready, made on a worker at the scale at which it shows it, however long it waits to be
    /// drawn: for a screen built ahead of its opening, such as the loading screen that Play opens at once. The pictures are read
    /// as many in a frame as fit in a few milliseconds, so that the screen is ready within a frame or two and the frames that it
    /// is built in keep their pace. Ends once all are kept, or once the component is disposed. Main thread only.
    /// </summary>
    public async Task KeepShownPicturesReady()
    {
        double frameStart = Time.RealExact;
        foreach (UiImage picture in LoadShownPictures())
        {
            picture.KeepPictureReady();
            if (Time.RealExact - frameStart > PictureSecondsInAFrame)
            {
                await Wait.NextFrame();
                frameStart = Time.RealExact;
            }

            if (IsDisposed)
            {
                return;
            }
        }
    }

    /// <summary>Puts the child on top of those of its sorting order; one that is already here only moves.</summary>
    public T AddChild<T>(T child)
        where T : UiObject => AddChildAt(child, _children.Count);

    public T AddChildAt<T>(T child, int index)
        where T : UiObject
    {
        ObjectDisposedException.ThrowIf(child.IsDisposed, child);
        if (child.Parent == this)
        {
            SetChildIndex(child, index);
            return child;
        }

        if (IsWithin(child))
        {
            throw new ArgumentException($"{child} cannot be put inside itself.", nameof(child));
        }

        child.RemoveFromParent();
        child.Parent = this;
        Insert(child, index);
        child.SetOnStage(OnStage);
        return child;
    }

    public void RemoveChild(UiObject child, bool dispose = false)
    {
        if (_children.Remove(child))
        {
            child.Parent = null;
            child.Group?.Remove(child);
            OnChildLayoutChanged();
            child.SetOnStage(false);
        }

        if (dispose)
        {
            child.Dispose();
        }
    }

    public void RemoveChildren(bool dispose = false)
    {
        foreach (UiObject child in _children.ToArray())
        {
            RemoveChild(child, dispose);
        }
    }

    /// <summary>Null when there is none of that name.</summary>
    public UiObject? GetChild(string name)
    {
        foreach (UiObject child in CollectionsMarshal.AsSpan(_children))
        {
            if (child.Name == name)
            {
                return child;
            }
        }

        return null;
    }

    /// <summary>Null when there is none of that name, or when it is of another type.</summary>
    public T? GetChild<T>(string name)
        where T : UiObject => GetChild(name) as T;

    public UiObject GetChildAt(int index) => _children[index];

    /// <summary>-1 when it is not a child.</summary>
    public int GetChildIndex(UiObject child) => _children.IndexOf(child);

    /// <summary>Moves a child to that index, or as near to it as the sorting orders allow.</summary>
    public void SetChildIndex(UiObject child, int index)
    {
        if (!_children.Remove(child))
        {
            throw new ArgumentException($"{child} is not a child of {this}.", nameof(child));
        }

        Insert(child, index);
    }

    private void Insert(UiObject child, int index)
    {
        index = Math.Clamp(index, 0, _children.Count);
        while (index > 0 && _children[index - 1].SortingOrder > child.SortingOrder)
        {
            index--;
        }

        while (index < _children.Count && _children[index].SortingOrder < child.SortingOrder)
        {
            index++;
        }

        _children.Insert(index, child);
        OnChildLayoutChanged();
    }
}
