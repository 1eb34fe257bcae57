namespace ZelPackage;

[Flags]
public enum SearchOptions
{
    GameObjectOnly = 1,
    GameObjectAndChildren = 2,
    GameObjectAndParents = 4,
    SearchAll = 6,
    AllowDisabled = 8,
}

public enum SearchOrder
{
    ChildrenFirst = 1,
    ParentsFirst = 2,
}

/// <summary>An authoring marker saying where a field's component is found; no effect at run time.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class InjectComponentAttribute(SearchOptions searchOptions = SearchOptions.GameObjectOnly, SearchOrder searchOrder = SearchOrder.ChildrenFirst) : Attribute
{
    public bool SearchChildren { get; } = (searchOptions & SearchOptions.GameObjectAndChildren) != 0;
    public bool SearchParents { get; } = (searchOptions & SearchOptions.GameObjectAndParents) != 0;
    public bool SearchAll { get; } = (searchOptions & SearchOptions.SearchAll) == SearchOptions.SearchAll;
    public bool AllowDisabled { get; } = (searchOptions & SearchOptions.AllowDisabled) != 0;
    public SearchOrder SearchOrder { get; } = searchOrder;
}

/// <summary>An authoring marker that hides a field from the normal inspector; no effect at run time.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class HideInNormalInspector : Attribute;
