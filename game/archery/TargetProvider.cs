using Engine.Assets;

namespace ZelPackage.Archery;

/// <summary>A data asset of the "Target" folder listing target templates with their ids.</summary>
public sealed class TargetProvider : DataAsset
{
    public bool isActive = true;
    public TargetData[] ObjList = [];
    public int numberingStart;

    /// <summary>Gives entry i the id <see cref="numberingStart"/> + i.</summary>
    public void SetNumbering()
    {
        for (int i = 0; i < ObjList.Length; i++) ObjList[i].id = (byte)(numberingStart + i);
    }
}
