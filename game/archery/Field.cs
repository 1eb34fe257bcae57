namespace ZelPackage.Archery.Yol;

/// <summary>A venue: one row of the field table, keyed by its id.</summary>
public partial class Field : ModelList<Field>
{
}
