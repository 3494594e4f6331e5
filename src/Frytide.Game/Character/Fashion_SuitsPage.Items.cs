/*
 * Draws a shop card around a live figure and a wardrobe cell around a picture taken beforehand.
 * RenderShopItem fills in the texts at once and then waits for DressShopCharacter, which dresses
 * the figure that the card holds or builds a new one. RenderWardrobeItem shows the picture cached
 * for its position, or else queues the position; the page's Update later hands it to
 * RenderSnapshot, which takes the picture, caches it and puts it into the cell if that is still
 * there.
 */
namespace Frytide.Game.Character;

// How the shop's cards and the wardrobe's pictures are drawn.
public sealed partial class Fashion_SuitsPage
{
    private async Task RenderShopItem(int index, UiObject item)
    {
        var sale = FashionManager.Inst.OnSaleList;
        if (item is not View_HZshop view || index >= sale.Count || FashionSuitProperty.Read(sale[index]) is not { } suit)
        {
            return;
        }

        view.txtKey.Text = suit.Key;
        view.txtKey.Visible = LocalSettings.Model.ShowSuitKey;
        view.hairTag.Visible = suit.HaveHair;
        view.wearing.Visible = suit.Key == CharConfig.Instance.SuitKey;
        ShowPrice(view.price, suit);
        if (suit.Key == _tryingSuitkey)
        {
            _shopList.AddSelection(index);
        }

        view.loading.Visible = true;
        view.roleHolder.Visible = false;
        // The card may be gone after the wait, so it is checked before it is touched again. If
        // dressing failed, the loading mark stays up.
        if (await DressShopCharacter(view, suit) is not { } character || view.IsDisposed)
        {
            return;
        }

        character.PlayAction(ShopPose, loop: false);
        view.loading.Visible = false;
        view.roleHolder.Visible = true;
        view.c1.SelectedIndex = Math.Max(suit.Level - 1, 0);
        if (suit.Level == 3 && view.parHolder.Held is null && _resLoader.Instantiate(GodRay) is { } rays)
        {
            rays.GetComponent<ParticleEmitter>()?.Stop();
            view.parHolder.Hold(rays);
        }
    }

    private async Task<DiyCharacter?> DressShopCharacter(View_HZshop view, FashionSuitProperty suit)
    {
        if (view.roleHolder.Held?.GetComponent<DiyCharacter>() is { } existing)
        {
            // The force argument is false, so a figure already in this suit does not load its
            // clothes again, but its hair and features are still brought up to date.
            return await existing.ReplaceSuit(suit.Key, false, true, true, true) ? existing : null;
        }

        if (await _resLoader.LoadAssetAsync<SkeletonAsset>(CharConfig.MAIN_SKE_PATH) is not { } asset || view.IsDisposed)
        {
            return null;
        }

        var figure = SkeletonView.Create(asset).SceneObject;
        var character = figure.AddComponent<DiyCharacter>();
        // Set before ReplaceSuit, which would otherwise load the suit through the global loader.
        character.ResLoader = _resLoader;
        if (!await character.ReplaceSuit(suit.Key, false, true, true, true) || view.IsDisposed)
        {
            // The card does not hold the figure yet, so it has to be destroyed here or it would be
            // left behind.
            figure.Destroy();
            return null;
        }

        figure.LocalScale = new Vector3(-ShopRoleScale, ShopRoleScale, 1);
        view.roleHolder.Hold(figure);
        return character;
    }

    private static void ShowPrice(View_ShopPrice price, FashionSuitProperty suit)
    {
        price.c1.SelectedIndex = DBCharFormData.Model.OwnSuits.Contains(suit.Key) ? 1 : 0;
        bool free = suit.Price.IsFree();
        price.txtFree.Visible = free;
        price.title.Visible = !free;
        if (free)
        {
            price.txtFree.Text = Localization_UIProperty.Text("Free");
        }
        else
        {
            price.title.Text = suit.Price.ConvertToString(PriceIconSize, PriceIconSize);
        }
    }

    private void RenderWardrobeItem(int index, UiObject item)
    {
        if (item is not View_HZyichu view || index >= _wardrobeSuitList.Count || FashionSuitProperty.Read(_wardrobeSuitList[index]) is not { } suit)
        {
            return;
        }

        view.txtKey.Text = suit.Key;
        view.txtKey.Visible = LocalSettings.Model.ShowSuitKey;
        view.hairTag.Visible = suit.HaveHair;
        if (_cachedCharDict.TryGetValue(index, out var picture))
        {
            view.role.Sprite = picture;
            view.role.Visible = true;
            view.loading.Visible = false;
        }
        else
        {
            view.role.Visible = false;
            view.loading.Visible = true;
            // A waiting cell can be drawn several times, but its position should wait in the queue
            // once.
            if (!_wardrobeShowList.Contains(index))
            {
                _wardrobeShowList.Enqueue(index);
            }
        }

        if (suit.Key == DBCharFormData.Model.SuitKey)
        {
            _wardrobeList.AddSelection(index);
        }

        view.button.SelectedIndex = suit.Key == CharConfig.Instance.SuitKey ? 1 : 0;
    }

    private async Task RenderSnapshot(int index)
    {
        if (_bRendering)
        {
            return;
        }

        // Set before the first await, so that Update sees it at its next call; the finally block
        // clears it on every way out, or no further picture would be taken.
        _bRendering = true;
        try
        {
            if (index >= _wardrobeSuitList.Count || FashionSuitProperty.Read(_wardrobeSuitList[index]) is not { } suit)
            {
                return;
            }

            var look = CharacterAppearance.CopyCharWithSuit(suit.Key);
            Texture? texture = await CharTextureUtils.BodyTexture2D(look, _resLoader, CharConfig.MAIN_SKE_PATH, ShopPose);
            // The picture has been taken by now; the look must not be used after it goes back to
            // the pool.
            AppearancePool.Instance.Return(look);
            if (texture is null)
            {
                return;
            }

            // A cell redrawn while its picture is being taken queues its position again, so a
            // second picture can arrive; the first is unloaded before it is replaced.
            if (_cachedCharDict.Remove(index, out var old))
            {
                old.Unload();
            }

            var picture = _cachedCharDict[index] = new UiTexture(texture);
            if (_wardrobeList.GetChildByItemIndex(index) is View_HZyichu view)
            {
                view.role.Sprite = picture;
                view.role.Visible = true;
                view.loading.Visible = false;
            }
        }
        finally
        {
            _bRendering = false;
        }
    }
}
