using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The customer's portrait for notices (a customer left, the billing queue): the same look as the figure,
/// head and shoulders in a circle.
/// </summary>
public static class NoticePortrait
{
    /// <summary>Adds a portrait node under the parent, showing that look.</summary>
    public static CustomerPortrait Build(Node parent, string name, int categoryId, int themeId, float size, Vector2 at)
    {
        Node node = parent.AddChild(name);
        node.LocalPosition = at;
        CustomerPortrait portrait = node.Add(new CustomerPortrait { Size = size });
        Show(portrait, categoryId, themeId);
        return portrait;
    }

    /// <summary>Shows that look; ids from an old or damaged record are clamped so a notice always has a face.</summary>
    public static void Show(CustomerPortrait portrait, int categoryId, int themeId)
    {
        portrait.CategoryID = CustomerLooks.ClampCategory(categoryId);
        portrait.ThemeID = CustomerLooks.ClampTheme(themeId);
    }

    /// <summary>Shows the look of an avatar on the floor.</summary>
    public static void Show(CustomerPortrait portrait, CustomerAvatar avatar) => Show(portrait, avatar.CategoryID, avatar.ThemeID);

    /// <summary>Shows the look kept in a customer's saved record.</summary>
    public static void Show(CustomerPortrait portrait, PlayerControllerData record) => Show(portrait, record.CategoryID, record.ThemeID);
}
