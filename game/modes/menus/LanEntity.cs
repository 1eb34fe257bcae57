using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>One row of the language list: its language key, check mark and button.</summary>
[Serializable]
public struct LanEntity
{
    public string lanCode;
    public Node? checkMark;
    public Button? lanButton;
}
