/*
 * Checks the countdown texts and the return of power against a clock that the test controls. The
 * constructor adds the managers to a bare game and signs in a child whose server time is Now with
 * 3 power, so both tests count from a known second. CountDownPower also changes the player, so the
 * number of calls matters.
 */
using Rezirov.Game.Tests.Core;

namespace Rezirov.Game.Tests.Services;

public sealed class TimeManagerTests : IDisposable
{
    private const int Now = 1_800_000_000;
    private const int Period = 600;

    private readonly BareGame m_game = new();
    private readonly TimeManager m_clock;
    private readonly Player m_player;

    public TimeManagerTests()
    {
        m_game.Add<ServerManager>();
        m_clock = m_game.Add<TimeManager>();
        m_player = m_game.Add<Player>();
        m_game.Host.Run(3);
        m_player.SetUserModel(new UserModel { id = "child", time = Now, power = 3 });
    }

    public void Dispose() => m_game.Dispose();

    [Theory]
    [InlineData(0, "00''", "0秒", "0")]
    [InlineData(60, "60''", "60秒", "00:01:00")]
    [InlineData(307, "05'07''", "5分", "00:05:07")]
    [InlineData(3600, "60'00''", "60分", "01:00:00")]
    [InlineData(7200, "02'00''", "2时", "02:00:00")]
    [InlineData(183_900, "02'03'05'00''", "2天", "03:05:00")]
    public void CountdownsUseAUnitOnlyOnceItIsExceeded(int left, string power, string largestUnit, string clock)
    {
        // Puts the end of the period exactly left seconds ahead: with 307, the last point came 293
        // seconds ago.
        m_player.LasetPowerTime = Now + left - Period;

        Assert.Equal(power, m_clock.CountDownPower(Period));
        Assert.Equal(largestUnit, m_clock.CountDown(Now + left));
        Assert.Equal(clock, m_clock.TimeCountDown(Now + left));
        Assert.Equal(clock, m_clock.TimeDistance(Now - 5, left + 5));
    }

    [Fact]
    public void PowerComesBackOnePointACallByRealTimeAndStopsAtTen()
    {
        m_player.LasetPowerTime = Now;
        m_game.Host.Time.Advance(TimeSpan.FromSeconds(Period + 1.9));

        Assert.Equal("00''", m_clock.CountDownPower(Period));
        // 601.9 seconds hold one full period. The stamp moves by 600, not to the present, so the
        // spare second counts towards the next point and leaves 599, or 09'59''.
        Assert.Equal((4, Now + Period), (m_player.Power, m_player.LasetPowerTime));
        Assert.Equal("09'59''", m_clock.CountDownPower(Period));

        m_game.Host.Time.Advance(TimeSpan.FromDays(1));
        var texts = Enumerable.Range(0, 8).Select(_ => m_clock.CountDownPower(Period)).ToList();
        // Power stands at 4, so calls 0 to 5 add six points and call 6 is the first to say Max.
        Assert.Equal((10, 6), (m_player.Power, texts.IndexOf("Max")));
    }
}
