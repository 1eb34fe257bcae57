namespace ZelPackage;

/// <summary>Where the last calendar day seen is kept, as an OLE Automation date.</summary>
public interface IDayPass
{
    ref ObservableDouble RecentDate();
}
