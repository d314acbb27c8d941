namespace Velmoria.Localization;

/// <summary>Shows one sprite in English and another in Arabic.</summary>
public sealed class LocalizedImage(Sprite? enSprite, Sprite? arSprite) : Component
{
    /// <summary>The image to fill; the one on this node unless set.</summary>
    public Image? img;

    protected override void OnShown() => (img ??= Node.Get<Image>())?.Sprite = LocalizationManager.rtl ? arSprite : enSprite;
}
