/*
 * Draws the truck map's pictures with assets from the map's loader: repeating layers, items
 * standing on background cells, a sky and effects fixed to the screen. CreateBackgroundLayout and
 * CreateOtherLayouts build layouts from _layoutConfig, and UpdateUiTextureCyclicLayout turns a
 * layout's current cells into picture holders. RefreshQueueItems reads the background's cells, so
 * it has to follow a background update. Holders and queue skeletons are pooled by key: a redraw
 * hides the whole pool, then takes hidden entries back one at a time. The effects go straight onto
 * View, outside the scrolled containers.
 */
using System.Globalization;

namespace Frytide.Game.Modes.FoodTruck;

// The map's pictures: the layers, the decorations on the background and the effects fixed to the screen, all from pools.
public sealed partial class UI_FoodTruckMap
{
    private const float ParticleHostScale = 150;
    private const float SkeletonScale = 100;
    private const string LoopAnimation = "animation";

    private readonly OrderedDictionary<string, List<UiLoader>> _textureContainerCache = [];
    private readonly OrderedDictionary<string, List<AnimationItem>> _animationContainerCache = [];

    private void CreateBackgroundLayout()
    {
        var config = _layoutConfig.BackgroundLayout;
        _backgroundLayout = CreateLayout(config);
        // A height of 0 means a map without a sky, so the sky texture is not asked for;
        // LoadUiTexture would throw if the map had none.
        if (_layoutConfig.SkyHeight == 0)
        {
            return;
        }

        View.Sky.Sprite = LoadUiTexture(SkyTexture);
        // A positive SkyHeight is in art pixels: 400 on a stage 1080 high gives 0.75 * 400 = 300.
        // A negative one makes the sky reach down to the top of the background's first texture,
        // plus SkyOverlap so that no gap shows between them.
        float height = _layoutConfig.SkyHeight > 0
            ? _globalScale * _layoutConfig.SkyHeight
            : _backgroundLayout.CalculateYByPivot(_globalScale * TexturePixelHeight(config.TextureNames)) + SkyOverlap;
        View.Sky.Size = new Vector2(UiStage.Width, Math.Max(0, height));
    }

    private void CreateOtherLayouts()
    {
        _otherLayouts.Clear();
        foreach (var config in _layoutConfig.OtherLayouts)
        {
            _otherLayouts.Add(CreateLayout(config));
        }
    }

    /// <summary>
    /// The widths are scaled before the layout gets them, so a change of _globalScale needs new
    /// layouts and not just a redraw.
    /// </summary>
    private CyclicLayout<UiTexture> CreateLayout(CyclicLayoutConfig config)
    {
        var textures = new UiTexture[config.TextureNames.Length];
        var widths = new float[textures.Length];
        for (int i = 0; i < textures.Length; i++)
        {
            textures[i] = LoadUiTexture(config.TextureNames[i]);
            widths[i] = _globalScale * textures[i].Sprite.Width;
        }

        return new CyclicLayout<UiTexture>(config, textures, widths, SafeWidth);
    }

    /// <summary>
    /// The first texture stands for the height of the whole layer; a layer without textures counts
    /// as 0 high.
    /// </summary>
    private float TexturePixelHeight(string[] names) => names.Length > 0 ? LoadUiTexture(names[0]).Sprite.Height : 0;

    private void CreateGlobalParticles()
    {
        foreach (var effect in _layoutConfig.GlobalParticles)
        {
            // Pivot picks the edge and Position.Y moves on from it, without the art scale. On a
            // stage 1080 high, Pivot 1 with Y -200 gives 880; Pivot 0 turns the sign round, so Y
            // -200 gives 200.
            float y = (effect.Pivot * UiStage.Height) + ((effect.Pivot > 0 ? 1 : -1) * effect.Position.Y);
            var at = new Vector2(effect.Position.X, y);
            switch (effect.Type)
            {
                // The load is part of the case, so an effect whose asset is missing matches
                // nothing and is left out, as is one of another type.
                case GlobalParticle.ParticleType when LoadParticle(effect.Name) is { } particles:
                    var host = new UiShape { Touchable = false };
                    // Layer is an index among View's children; the clamp keeps it valid when it is
                    // negative or above the present count.
                    View.AddChildAt(host, Math.Clamp(effect.Layer, 0, View.ChildCount));
                    host.Hold(particles);
                    particles.LocalPosition = Vector3.Zero;
                    host.Position = at;
                    host.SetScale(ParticleHostScale, ParticleHostScale);
                    if (particles.GetComponent<ParticleEmitter>() is { } emitter)
                    {
                        emitter.Simulate(effect.Simulate);
                        emitter.Play();
                    }

                    break;
                case GlobalParticle.SkeletonType when LoadAnimation(effect.Name) is { } animation:
                    View.AddChildAt(animation.Graph, Math.Clamp(effect.Layer, 0, View.ChildCount));
                    animation.Graph.SetScale(_globalScale * SkeletonScale, _globalScale * SkeletonScale);
                    animation.SetPosition(at.X, at.Y);
                    break;
            }
        }
    }

    /// <summary>Redraws a layer when the cells it shows have changed, or when asked to.</summary>
    /// <returns>Whether it was redrawn.</returns>
    private bool UpdateUiTextureCyclicLayout(CyclicLayout<UiTexture> layout, float value, bool force)
    {
        // Dirty and LayoutCells are read for the new value, so Calculate has to run first.
        layout.Calculate(value);
        if (!layout.Dirty && !force)
        {
            return false;
        }

        // Giving back all of the layer's holders first lets the loop below reuse them, so the pool
        // grows only when more cells show than it has holders.
        HideTextureContainer(layout.Key);
        foreach (var cell in layout.LayoutCells)
        {
            var holder = GetTextureContainer(layout.Key, layout.Layer);
            var sprite = cell.Item.Sprite;
            holder.Visible = true;
            holder.Sprite = sprite;
            holder.Size = sprite.Size;
            holder.SetScale(cell.Flip ? -_globalScale : _globalScale, _globalScale);
            // A negative x scale draws a flipped picture to the left of its position, so the
            // position moves right by the drawn width. A 1000-pixel sprite at scale 0.75 in a cell
            // at 300 is put at 1050 and covers 300 to 1050.
            holder.Position = new Vector2(
                cell.Position + (cell.Flip ? _globalScale * sprite.Width : 0), layout.CalculateYByPivot(_globalScale * sprite.Height));
        }

        return true;
    }

    /// <summary>
    /// A holder is free while it is invisible. The caller must make it visible before asking again,
    /// or the same holder is handed out twice.
    /// </summary>
    private UiLoader GetTextureContainer(string key, int layer)
    {
        if (!_textureContainerCache.TryGetValue(key, out var pool))
        {
            _textureContainerCache[key] = pool = [];
        }

        foreach (var holder in pool)
        {
            if (!holder.Visible)
            {
                return holder;
            }
        }

        var created = new UiLoader { Fit = UiLoaderFit.Stretch, Touchable = false };
        created.SetPivot(0, 0, asAnchor: false);
        created.SetScale(_globalScale, _globalScale);
        // The layer counts only when a holder is created; a reused one stays under its first
        // parent, so each key has to keep to one layer.
        _containerRoots[Math.Clamp(layer, 0, _containerRoots.Length - 1)].AddChild(created);
        pool.Add(created);
        return created;
    }

    private void HideTextureContainer(string key)
    {
        if (!_textureContainerCache.TryGetValue(key, out var pool))
        {
            return;
        }

        foreach (var holder in pool)
        {
            // Clearing the sprite keeps a hidden holder from holding on to a texture.
            holder.Sprite = null;
            holder.Visible = false;
        }
    }

    /// <summary>
    /// A skeleton is reused only for the same animation name, since its asset is fixed when it is
    /// created. The caller must enable the item to mark it as taken. Returns null when the asset
    /// cannot be loaded, and then nothing is pooled.
    /// </summary>
    private AnimationItem? GetAnimationContainer(string groupName, string animationName)
    {
        if (!_animationContainerCache.TryGetValue(groupName, out var pool))
        {
            _animationContainerCache[groupName] = pool = [];
        }

        foreach (var item in pool)
        {
            if (!item.Enable && item.Name == animationName)
            {
                return item;
            }
        }

        if (LoadAnimation(animationName) is not { } created)
        {
            return null;
        }

        // Container 1 also takes the queue's still pictures, which ask for layer 1, so both kinds
        // scroll together.
        _containerRoots[1].AddChild(created.Graph);
        created.Graph.SetScale(_globalScale * SkeletonScale, _globalScale * SkeletonScale);
        pool.Add(created);
        return created;
    }

    /// <summary>
    /// RefreshQueueItem sets only a skeleton's position, so pooled skeletons need this after
    /// _globalScale changes. Picture holders get their scale at each redraw.
    /// </summary>
    private void RescaleAnimations()
    {
        foreach (var pool in _animationContainerCache.Values)
        {
            foreach (var item in pool)
            {
                item.Graph.SetScale(_globalScale * SkeletonScale, _globalScale * SkeletonScale);
            }
        }
    }

    private void HideAnimationContainer(string groupName)
    {
        if (_animationContainerCache.TryGetValue(groupName, out var pool))
        {
            foreach (var item in pool)
            {
                item.SetEnable(false);
            }
        }
    }

    /// <summary>
    /// A site is matched by CycleIndex but placed by AbsIndex, so one configured site appears on
    /// each visible repeat of its background cell.
    /// </summary>
    private void RefreshQueueItems()
    {
        HideAnimationContainer(QueueItemGroupKey);
        HideTextureContainer(QueueItemGroupKey);
        foreach (var cell in _backgroundLayout!.LayoutCells)
        {
            float start = _backgroundLayout.GetPositionByIndex(cell.AbsIndex);
            foreach (var site in _layoutConfig.QueueItemSites)
            {
                if (site.Index == cell.CycleIndex)
                {
                    RefreshQueueItem(site, start);
                }
            }
        }
    }

    private void RefreshQueueItem(QueueItemSite site, float startPosition)
    {
        float x = (site.Position.X * _globalScale) + startPosition;
        float y = _globalScale * site.Position.Y;
        // With a positive Pivot, y counts up from the bottom edge: Y 300 at scale 0.75 on a stage
        // 1080 high gives 1080 - 225 = 855. Otherwise it counts down from the top, giving 225.
        if (site.Pivot > 0)
        {
            y = UiStage.Height - y;
        }

        switch (site.Type)
        {
            case QueueItemSite.TextureType:
                var holder = GetTextureContainer(QueueItemGroupKey, 1);
                var sprite = LoadUiTexture(site.Name).Sprite;
                holder.Visible = true;
                holder.Sprite = sprite;
                holder.Size = sprite.Size;
                holder.SetScale(_globalScale, _globalScale);
                holder.Position = new Vector2(x, y);
                break;
            case QueueItemSite.SkeletonType when GetAnimationContainer(QueueItemGroupKey, site.Name) is { } animation:
                animation.SetEnable(true);
                animation.SetPosition(x, y);
                break;
        }
    }

    // A map's texture, from the loader that the map loader filled.
    private UiTexture LoadUiTexture(string name)
    {
        string path = string.Format(CultureInfo.InvariantCulture, "{0}{1}{2}/{3}", FoodTruckMapLoader.ResFolderPath, _mapId, FoodTruckMapLoader.TexturePath, name);
        // A missing texture stops the map with an error, and so does a map loader that is not
        // there, whereas a missing particle or skeleton is passed over.
        var texture = QFResManager.Inst.MapResLoader?.LoadAsset<Texture>(path) ?? throw new FileNotFoundException($"The truck map has no texture {path}.");
        return new UiTexture(texture);
    }

    private SceneObject? LoadParticle(string name) =>
        QFResManager.Inst.MapResLoader?.Instantiate($"{MapFolder}{FoodTruckMapLoader.ParticlePath}/{name}");

    /// <summary>
    /// The skeleton starts looping at once, and its scene object is held by a graph that takes no
    /// touches. The graph has no parent yet: the caller adds it and sets its scale.
    /// </summary>
    private AnimationItem? LoadAnimation(string name)
    {
        string path = string.Format(CultureInfo.InvariantCulture, "{0}{1}{2}/{3}_skeletondata", FoodTruckMapLoader.ResFolderPath, _mapId, FoodTruckMapLoader.AnimationPath, name);
        if (QFResManager.Inst.MapResLoader?.LoadAsset<SkeletonAsset>(path) is not { } asset)
        {
            return null;
        }

        var skeleton = SkeletonView.Create(asset, name);
        skeleton.Animator.Play(0, LoopAnimation, true);
        var graph = new UiShape { Touchable = false };
        graph.Hold(skeleton.SceneObject);
        return new AnimationItem(name, graph, skeleton);
    }

    /// <summary>A looping skeleton animation on the map, in a holder of its own.</summary>
    private sealed class AnimationItem(string name, UiShape graph, SkeletonView skeletonAnimation)
    {
        /// <summary>
        /// Starts true because a new item goes straight to the caller that asked for it; it becomes
        /// free for reuse after SetEnable(false).
        /// </summary>
        public bool Enable { get; private set; } = true;

        public string Name { get; } = name;

        public UiShape Graph { get; } = graph;

        public SkeletonView SkeletonAnimation { get; } = skeletonAnimation;

        public void SetEnable(bool enable)
        {
            Enable = enable;
            Graph.Visible = enable;
        }

        public void SetPosition(float x, float y) => Graph.Position = new Vector2(x, y);
    }
}
