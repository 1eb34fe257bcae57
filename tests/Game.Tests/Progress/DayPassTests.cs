/*
 * Tests how DayPass counts calendar days between a stored date and the clock, and what it reports
 * to its listeners. Both ends are under control: Store holds the date in a field and WallClock
 * reads the now field. DayPass and WallClock keep static state, so the constructor resets and
 * wires it for each test and Dispose puts it back.
 */
using ZelPackage;

namespace Game.Tests.Progress;

public class DayPassTests : IDisposable
{
    sealed class Store : IDayPass
    {
        public ObservableDouble date;
        /// <summary>
        /// Returning a reference lets DayPass write the new date straight into this field, where
        /// the tests read it.
        /// </summary>
        public ref ObservableDouble RecentDate() => ref date;
    }

    readonly Store store = new();
    readonly List<int> passed = new();
    DateTime now;

    public DayPassTests()
    {
        DayPass.ResetForNewWorld();
        DayPass.Init(store);
        DayPass.OnDayPass.Listener += passed.Add;
        // The lambda reads the field at each call, so assigning now is enough to move the clock.
        WallClock.Set(() => now);
    }

    public void Dispose()
    {
        WallClock.Set(null);
        DayPass.ResetForNewWorld();
    }

    [Fact]
    public void A_minute_across_midnight_is_one_day_and_a_second_check_that_day_is_none()
    {
        now = new DateTime(2024, 5, 1, 23, 59, 0);
        store.date = new ObservableDouble(now.ToOADate());
        now = new DateTime(2024, 5, 2, 0, 1, 0);
        Assert.True(DayPass.CheckAndUpdateDayPass());
        Assert.Equal(now.ToOADate(), store.date.Value);
        // 00:01 plus 20 hours is 20:01 on the same date, so no further day may be reported.
        now = now.AddHours(20);
        Assert.False(DayPass.CheckAndUpdateDayPass());
        Assert.Equal([1], passed);
    }

    [Fact]
    public void Several_days_are_counted_as_calendar_days_not_hours()
    {
        now = new DateTime(2024, 2, 27, 8, 0, 0);
        store.date = new ObservableDouble(now.ToOADate());
        now = new DateTime(2024, 3, 1, 7, 0, 0); // 71 hours, across a leap day: three dates later
        Assert.True(DayPass.CheckAndUpdateDayPass());
        Assert.Equal([3], passed);
    }

    /// <summary>
    /// Zero is a valid date number, the others are not finite or lie outside the range DateTime can
    /// convert. All must count from about day zero: 1 May 2024 is day 45413, well over 40000.
    /// </summary>
    [Theory]
    [InlineData(0.0)]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    [InlineData(double.NegativeInfinity)]
    [InlineData(3e6)]
    [InlineData(-7e5)]
    [InlineData(double.MaxValue)]
    public void A_record_that_never_saw_a_day_or_holds_no_date_counts_tens_of_thousands_of_days(double stored)
    {
        store.date = new ObservableDouble(stored);
        now = new DateTime(2024, 5, 1, 12, 0, 0);
        Assert.True(DayPass.CheckAndUpdateDayPass());
        Assert.True(passed.Single() > 40000);
        Assert.Equal(now.ToOADate(), store.date.Value);
        // The first check replaced the unusable value with today's date, so the huge count is
        // reported only once.
        Assert.False(DayPass.CheckAndUpdateDayPass());
    }

    [Fact]
    public void A_clock_set_back_changes_nothing()
    {
        now = new DateTime(2024, 5, 3, 12, 0, 0);
        store.date = new ObservableDouble(now.ToOADate());
        now = now.AddDays(-2);
        Assert.False(DayPass.CheckAndUpdateDayPass());
        Assert.Empty(passed);
    }
}
