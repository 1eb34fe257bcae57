/*
 * Resets, clears and fills nodes, and compares their places in the tree. Both fill methods go
 * through Fill, which either reuses a child with the template's name or clears the node and
 * instantiates, then returns the child in its reset local pose.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Core;

namespace ZelPackage;

/// <summary>Hierarchy operations on nodes.</summary>
public static class TransformExtension
{
    /// <summary>
    /// Copies local values only, so the world poses agree only where the parents' do.
    /// </summary>
    public static void MatchLocalCoodi(this Node trans, Node target)
    {
        trans.LocalPosition = target.LocalPosition;
        trans.LocalRotation = target.LocalRotation;
        trans.LocalScale = target.LocalScale;
    }

    public static void Reset(this Node trans)
    {
        trans.LocalScale = Vector3.One;
        trans.LocalRotation = Quaternion.Identity;
        trans.LocalPosition = Vector3.Zero;
    }

    /// <summary>Destroys every child, last first.</summary>
    public static void Clear(this Node trans)
    {
        // Counting down keeps the remaining indices valid if a destroyed child leaves the list at
        // once.
        for (int i = trans.ChildCount - 1; i >= 0; i--) trans.GetChild(i).Destroy();
    }

    public static void DisableChild(this Node trans)
    {
        for (int i = trans.ChildCount - 1; i >= 0; i--) trans.GetChild(i).SetActive(false);
    }

    /// <summary>
    /// Leaves exactly one instance of the template under the node. With
    /// <paramref name="dontTouchSameObj"/> an existing child of the template's name is kept and reset.
    /// </summary>
    public static Node FillObject(this Node trans, Template template, bool dontTouchSameObj) =>
        Fill(trans, template, dontTouchSameObj, reassign: false);

    public static Node FillObjectFromAssetBundle(this Node trans, Template template, bool dontTouchSameObj) =>
        Fill(trans, template, dontTouchSameObj, reassign: true);

    static Node Fill(Node trans, Template template, bool dontTouchSameObj, bool reassign)
    {
        if (dontTouchSameObj)
        {
            Node? kept = null;
            for (int i = trans.ChildCount - 1; i >= 0; i--)
            {
                var child = trans.GetChild(i);
                // A child already due for destruction may still be listed; keeping it would return
                // a node about to vanish.
                if (child.IsDestroyRequested) continue;
                if (child.Name == template.Name)
                {
                    child.SetActive(true);
                    child.Reset();
                    kept = child;
                }
                else child.Destroy();
            }
            if (kept != null) return kept;
        }
        else
        {
            trans.Clear();
        }
        var instance = template.Instantiate();
        if (reassign && !dontTouchSameObj) Utility.ReAssignShader(instance);
        instance.SetParent(trans, keepWorldPose: false);
        // Reset writes local values, so it comes after parenting and places the instance at the
        // parent's origin.
        instance.Reset();
        return instance;
    }

    /// <summary>Orders two nodes by their place in the scene tree: -1 when A comes first.</summary>
    public static int CompareHierchyIndex(this Node transA, Node transB)
    {
        // Compares sibling indices from the root down, and the first difference decides: 0,1,5
        // comes before 0,2.
        var a = Path(transA);
        var b = Path(transB);
        for (int i = 0; i < Math.Min(a.Count, b.Count); i++)
            if (a[i] != b[i]) return a[i] > b[i] ? 1 : -1;
        // One path is the start of the other, so the shorter one, the ancestor, comes first; equal
        // paths give 0.
        return a.Count.CompareTo(b.Count);
    }

    static List<int> Path(Node n)
    {
        var list = new List<int>();
        for (var p = n; p != null; p = p.Parent) list.Add(p.SiblingIndex);
        // The walk collects from node to root; the comparison needs the root first.
        list.Reverse();
        return list;
    }
}
