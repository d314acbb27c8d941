namespace Velmoria.Localization;

/// <summary>Fills a label or a dropdown from a text key each time it is shown, so that it follows a change of language.</summary>
public sealed class LocalizedUIElement(string key = "") : Component
{
    /// <summary>The label to fill; the one on this node unless set.</summary>
    public Label? textMesh;

    /// <summary>The dropdown to fill; the one on this node unless set.</summary>
    public Dropdown? uiDrop;

    /// <summary>Moves the text to the reading side.</summary>
    public bool changeAlignment;

    /// <summary>Makes the label read from the right in Arabic.</summary>
    public bool affectedByRTL = true;

    /// <summary>The text of the current key is showing.</summary>
    public bool updated;

    public string Key
    {
        get;
        set
        {
            if (field == value)
            {
                return;
            }

            field = value;
            updated = false;
            if (IsShown)
            {
                UpdateElement();
            }
        }
    } = key;

    public void UpdateElement(bool forced = false)
    {
        if ((updated && !forced) || Key == "")
        {
            return;
        }

        updated = true;
        (uiDrop ??= Node.Get<Dropdown>())?.Options = LocalizationManager.GetOptions(Key);
        if ((textMesh ??= Node.Get<Label>()) is { } label)
        {
            Fill(label);
        }
    }

    protected override void OnShown() => UpdateElement(forced: true);

    private void Fill(Label label)
    {
        label.Key = Key;
        label.Text = LocalizationManager.GetText(Key);
        if (changeAlignment)
        {
            label.AdjustAlignment();
        }
        else if (affectedByRTL)
        {
            label.RightToLeft = LocalizationManager.rtl;
        }
    }
}
