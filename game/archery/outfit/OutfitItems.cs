using Engine.Assets;
using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>Item look-ups and builds of the outfits.</summary>
internal static class OutfitItems
{
    /// <summary>
    /// The item of a kind at an equipment index. Equipment may come from a peer: an index
    /// outside the kind's list gives its first item, with a warning, so a build goes on. An
    /// entry of another kind counts as none.
    /// </summary>
    public static T? At<T>(int index) where T : Item
    {
        var list = Item.GetItemList(typeof(T));
        if (list == null || list.Count == 0) return null;
        if (index < 0 || index >= list.Count)
        {
            Log.Warning($"No {typeof(T).Name} at index {index} of {list.Count}: the first is built instead.");
            index = 0;
        }
        return list[index] as T;
    }

    /// <summary>The point's only child becomes a new copy of the template, in the point's layer.</summary>
    public static Node Fill(Node point, Template template, bool fromBundle)
    {
        var node = fromBundle ? point.FillObjectFromAssetBundle(template, false) : point.FillObject(template, false);
        TakeLayer(node, point.Layer);
        return node;
    }

    /// <summary>
    /// Like <see cref="Fill"/>, with <paramref name="prepare"/> run on the copy before any of
    /// its components wake, so a model knows whose it is when it first builds.
    /// </summary>
    public static Node FillPrepared(Node anchor, Template template, Action<Node> prepare)
    {
        anchor.Clear();
        var holder = new Node("Preparing");
        holder.SetActive(false);
        var node = template.Instantiate(holder);
        Utility.ReAssignShader(node);
        prepare(node);
        TakeLayer(node, anchor.Layer);
        node.SetParent(anchor, keepWorldPose: false);
        node.Reset();
        holder.Destroy();
        return node;
    }

    static void TakeLayer(Node node, int layer)
    {
        foreach (var n in node.SelfAndDescendants()) n.Layer = layer;
    }
}
