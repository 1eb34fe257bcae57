/// <summary>Where a menu stands in its life cycle.</summary>
public enum MenuLifeStep
{
    Dead = 0,
    Opening = 1,
    Live = 2,
    Closing = 3,
}
