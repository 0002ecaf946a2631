namespace Vantor.Events;

/// <summary>One item on the shop's shelf. Its back describes the item, and a greyed card says why when it is clicked.</summary>
public abstract partial class ShopItemCard : Component, CardCreator.ICard
{
    protected ShopItemDatabase.ItemBase mData = null!;
    private bool mEnabled = true;

    /// <summary>A card is used again for the next catalogue, so nothing of its last item may stay.</summary>
    public void Init(object data1, object? data2, int index)
    {
        mData = (ShopItemDatabase.ItemBase)data1;
        Object.Name = $"{mData.Id}";
        _tile.SpriteName = Theme.Sprite("tile", Object.GetInParents<ShopUI>()!.ShelfTint);
        (m_ItemName.Text, m_Icon.SpriteName, m_Intro.Text) = (mData.Name, mData.Icon, mData.Desc);
        _flip.Reset();
        _time.SetActive(false);
        PlaceIcon(IconBox);
        SetEnabled(Fill());
        _backTitle.Text = m_ItemName.Text;
        m_BtnInfo.SetActive(m_Intro.Text != "");
    }

    /// <summary>Shows what is particular to the item, and says whether it can be bought.</summary>
    protected abstract bool Fill();

    protected abstract void ExplainWhyNot();

    protected virtual void Purchase()
    {
        if (mData.OnPurchase((mData as ShopItemDatabase.ItemExchange)?.Discount))
            ShopUI.TryClose();
    }

    protected void SetEnabled(bool enabled)
    {
        mEnabled = enabled;
        _tile.grayScale = m_Icon.grayScale = enabled ? 0 : 1;
        _rays.SetActive(enabled);
    }

    /// <summary>The price turns red when the player cannot pay it.</summary>
    protected void ShowPrice(Resource currency, int amount, string? text = null) =>
        _price.Set(
            WyxUIUtility.ConvertResourceType2Constant(currency),
            text ?? $"{amount:N0}",
            ShopItemDatabase.Balance(currency) >= amount
        );

    protected void HideTime() => _time.SetActive(false);

    protected void ShowTime(string icon, string caption, int seconds)
    {
        _time.SetActive(true);
        (_timeIcon.SpriteName, m_TimeLabel.Text) = (icon, caption + QVUtility.ConvertToString(seconds));
    }

    /// <summary>Shrinks the picture towards the name, to make room for a line beneath it.</summary>
    protected void RaiseIcon(float height) => PlaceIcon(Stage.Place(IconBox.Width, height, Pivot.Top));

    private void PlaceIcon(Box box) =>
        (m_Icon.Object.LocalPosition, m_Icon.Size) = (new Vector3(box.Center, 0), box.Size);

    private void OnClick()
    {
        // The cards can still be hit while the shop zooms away.
        if (!WyxUIBase.IsOpenedUI(Object.GetInParents<ShopUI>()))
            return;
        if (!_flip.ShowsFront)
            _flip.PlayAnimation(toBack: false);
        else if (mEnabled)
            Purchase();
        else
            ExplainWhyNot();
    }

    private void OnInfoClick() => _flip.PlayAnimation(toBack: true);
}
