/*
 * Checks OnlineTime in both its forms, the awaited call and the frame-by-frame routine, against a
 * FakeTimeServer on the loopback address, and the conversion and request packet of NtpClient on
 * their own. UseServer must register the settings with the server's port before an exchange
 * begins. The exchanges run on real time, so timeouts and delays are kept far apart, while the
 * routine also needs the host's frames to go on.
 */
using System.Buffers.Binary;
using Ovelle.Game.Services;
using Ovelle.Game.Tests.Settings;
using Ovelle.Platform.Core;
using Ovelle.Platform.Hosting;

namespace Ovelle.Game.Tests.Services;

/// <summary>The network time against a fake server on 127.0.0.1, and the conversion of a reply.</summary>
public sealed class OnlineTimeTests : IDisposable
{
    readonly SettingsRun run = new();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// The same address serves as the list and as the routine's first server, so both forms reach
    /// the fake one.
    /// </summary>
    static void UseServer(int port, int timeoutMs = 1500) =>
        Registry.Current.Set(new OnlineTimeSettings { Servers = ["127.0.0.1"], RoutineFirstServer = "127.0.0.1", Port = port, TimeoutMs = timeoutMs });

    public static TheoryData<Reply, bool> Replies => new()
    {
        { Reply.Good, true },
        { Reply.Late, false },
        { Reply.Short, false },
        { Reply.WrongMode, false },
        { Reply.StratumZero, false },
        { Reply.WrongOriginate, false },
        { Reply.None, false },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public async Task Only_a_proper_reply_in_time_gives_the_network_time(Reply reply, bool answered)
    {
        // Far apart, so a loaded machine neither misses the good reply nor catches the late one.
        using var server = new FakeTimeServer(reply, lateMs: 4000);
        UseServer(server.Port);
        var time = new OnlineTime();
        bool got = await time.AsyncGetWebtime();

        Assert.Equal(answered, got);
        // Shows that a refused reply was really asked for; a request that never left would also
        // give no time. More than one request is allowed.
        Assert.True(server.Requests >= 1);
        if (answered) Assert.Equal(FakeTimeServer.Answer.ToLocalTime(), time.WebTime);
        else Assert.Equal(DateTime.MinValue, time.WebTime);
    }

    [Fact]
    public void The_routine_form_waits_frame_by_frame_while_the_exchange_runs_elsewhere()
    {
        using var server = new FakeTimeServer(Reply.Held);
        // Real time: the frames stepped before Release have to fit into these three seconds, or
        // the exchange times out first.
        UseServer(server.Port, timeoutMs: 3000);
        using var host = new HeadlessHost();
        var time = host.Scene.CreateObject("OnlineTime").AddComponent<OnlineTime>();
        host.Step();
        time.ResetTime();
        Assert.True(OnlineTime.IsTiming);
        var routine = time.StartRoutine(time.getWebTime())!;

        // The server holds its answer: frames go on and the routine waits.
        var spin = System.Diagnostics.Stopwatch.StartNew();
        while (server.Requests == 0 && spin.Elapsed < TimeSpan.FromSeconds(5)) host.Step();
        // Twenty frames pass with the answer held, so the routine must be waiting without blocking
        // the loop.
        host.Step(20);
        Assert.True(routine.IsRunning);
        Assert.Equal(DateTime.MinValue, time.WebTime);

        server.Release();
        // The short sleep gives the exchange's thread real time to finish; the limit stops a hung
        // routine from looping for ever.
        while (routine.IsRunning && spin.Elapsed < TimeSpan.FromSeconds(10)) { host.Step(); Thread.Sleep(1); }
        Assert.False(routine.IsRunning);
        Assert.Equal(FakeTimeServer.Answer.ToLocalTime(), time.WebTime);
        Assert.False(OnlineTime.IsTiming);
    }

    /// <summary>
    /// Fills only the transmit time, seconds at byte 40 and the fraction at 44, both big-endian;
    /// the rest stays zero.
    /// </summary>
    static byte[] Reply48(uint seconds, uint fraction)
    {
        var p = new byte[48];
        BinaryPrimitives.WriteUInt32BigEndian(p.AsSpan(40), seconds);
        BinaryPrimitives.WriteUInt32BigEndian(p.AsSpan(44), fraction);
        return p;
    }

    /// <summary>
    /// A fraction counts in 1/2^32 of a second: 2147483648 is half, or 500 ms, and 1073741824 a
    /// quarter. The largest one is just under a second and is cut to 999, not rounded up.
    /// 3,990,000,000 does not fit a signed 32-bit integer, so the seconds must be read as unsigned.
    /// </summary>
    [Theory]
    [InlineData(0u, 0u, 0)]
    [InlineData(0u, 2147483648u, 500)]
    [InlineData(0u, 4294967295u, 999)]
    [InlineData(3_990_000_000u, 1073741824u, 250)]
    public void A_reply_converts_from_seconds_and_fractions_since_1900_to_local_time(uint seconds, uint fraction, int ms)
    {
        var expected = new DateTime(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc).AddSeconds(seconds).AddMilliseconds(ms).ToLocalTime();
        Assert.Equal(expected, NtpClient.Convert(Reply48(seconds, fraction)));
    }

    [Fact]
    public void The_request_is_a_client_packet_and_swapEndian_reverses_the_low_four_bytes()
    {
        var request = NtpClient.Request(new DateTime(2031, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        Assert.Equal(48, request.Length);
        // 0x1B is version 3, mode 3, which marks a client's request.
        Assert.Equal(0x1B, request[0]);
        // Covers bytes 1 to 39; the last eight, which the fake server echoes back as the originate
        // time, are left out.
        Assert.All(request.AsSpan(1, 39).ToArray(), b => Assert.Equal(0, b));
        // The high half is dropped and 0x12345678 is turned round to 0x78563412.
        Assert.Equal(0x78563412u, OnlineTime.swapEndian(0xFFFF_FFFF_1234_5678UL));
    }
}
