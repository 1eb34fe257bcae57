using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>The menu warm-up that ends a scene's preparation.</summary>
internal static class FieldWarmUp
{
    /// <summary>Warms the menus up and then calls back; without a menu manager it calls back at once.</summary>
    public static void Run(Action done)
    {
        if (MenuManager.Instance.Exists()) MenuManager.Instance.PrecalculationMenu(done);
        else done();
    }
}
