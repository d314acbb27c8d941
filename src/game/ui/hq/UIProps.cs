using Velmoria.Audio;
using Velmoria.Backend;
using Velmoria.HQ;

namespace Velmoria.UI;

/// <summary>The decoration shop, and the HUD's two buttons for a decoration that is picked up.</summary>
public sealed partial class UIProps
{
    private static bool deleteWarningShown;

    /// <summary>The first press of a run only warns that nothing is refunded.</summary>
    public static void DeleteProp()
    {
        if (HQProp.selected is not { } prop)
        {
            return;
        }

        if (!deleteWarningShown)
        {
            deleteWarningShown = true;
            UIPopup.ShowKey("NOTIFICATION_DELETEPROPWARNING");
            return;
        }

        SFX.PlaySFX("DeleteBuilding");
        if (!prop.isNew)
        {
            Cache.deletedProps.Add(prop.guid);
        }

        prop.Remove();
        Cache.UpdateData(Cache.Type.props);
    }

    public static void ChangePropShape()
    {
        if (HQProp.selected is { HasShapes: true } prop)
        {
            prop.ShowNextShape();
            prop.modified = true;
            Cache.UpdateData(Cache.Type.props);
        }
    }
}
