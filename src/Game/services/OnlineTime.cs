using System.Buffers.Binary;
using System.Collections;
using System.Net;
using System.Net.Sockets;
using Ovelle.Platform.Core;
using Ovelle.Platform.Logging;
using Ovelle.Platform.Scene;

namespace Ovelle.Game.Services;

/// <summary>Where network time is asked for: three servers for the task form, the routine form's own first one, the port and the wait.</summary>
public sealed record OnlineTimeSettings
{
    public string[] Servers { get; init; } = ["0.pool.ntp.org", "1.pool.ntp.org", "2.pool.ntp.org"];
    public string RoutineFirstServer { get; init; } = "time.cloudflare.com";
    public int Port { get; init; } = 123;
    public int TimeoutMs { get; init; } = 3000;

    /// <summary>The routine form's order: its own first server, then the task form's second and third.</summary>
    public IReadOnlyList<string> RoutineServers => [RoutineFirstServer, .. Servers.Skip(1)];
}

/// <summary>
/// The device's time at start and, when a caller asks, the time from a network time server (a simple NTP client
/// exchange over UDP). Nothing in the game asks at start-up.
/// </summary>
public sealed class OnlineTime : Component, ISceneShared
{
    sealed class Timing { public bool on; }

    /// <summary>Set by <see cref="ResetTime"/>, cleared when the routine form obtains a time; kept per run.</summary>
    public static bool IsTiming
    {
        get => Registry.HasCurrent && Registry.Current.GetOrCreate(() => new Timing()).on;
        set { if (Registry.HasCurrent) Registry.Current.GetOrCreate(() => new Timing()).on = value; }
    }

    /// <summary>The network time; the minimum value until a query succeeds, and after one fails.</summary>
    public DateTime WebTime = DateTime.MinValue;

    /// <summary>The device's local time when the component was made, or at the last <see cref="ResetTime"/>.</summary>
    public DateTime LoaclTime = DateTime.Now;

    public static OnlineTime? Instance => SceneInstances.Find<OnlineTime>();

    // Read on the main thread and handed to the worker, which never looks anything up itself.
    OnlineTimeSettings Settings => Registry.HasCurrent ? Registry.Current.Find<OnlineTimeSettings>() ?? new() : new();

    protected override void Awake() =>
        LoaclTime = Registry.HasCurrent ? Platform.Device.DeviceClock.Current.Now : DateTime.Now;

    public void ResetTime()
    {
        IsTiming = true;
        WebTime = DateTime.MinValue;
        LoaclTime = Registry.HasCurrent ? Platform.Device.DeviceClock.Current.Now : DateTime.Now;
    }

    /// <summary>Asks the servers in order on a worker thread; true when one answered properly.</summary>
    public async Task<bool> AsyncGetWebtime()
    {
        var settings = Settings;
        var time = await Task.Run(() => NtpClient.QueryServers(settings.Servers, settings.Port, settings.TimeoutMs)).ConfigureAwait(true);
        if (time is not { } t)
        {
            WebTime = DateTime.MinValue;
            Log.Warning("ZeltoLog:OnlineTimeServerIP All NO Connect");
            return false;
        }
        WebTime = t == DateTime.MinValue ? DateTime.Now : t;
        if (t != DateTime.MinValue) Log.Info("ZeltoEventLog:WebTime Get:" + Analytics.FormatTime(WebTime));
        return true;
    }

    /// <summary>The frame-stepped form: the exchange runs off the main thread and the routine waits for it frame by frame.</summary>
    public IEnumerator getWebTime()
    {
        var settings = Settings;
        var query = Task.Run(() => NtpClient.QueryFirstResolved(settings.RoutineServers, settings.Port, settings.TimeoutMs));
        while (!query.IsCompleted) yield return null;
        var (resolved, time) = query.Result;
        if (!resolved)
        {
            WebTime = DateTime.MinValue;
            yield return null;
            yield break;
        }
        if (time is not { } t) yield break;
        WebTime = t;
        if (WebTime != DateTime.MinValue)
        {
            IsTiming = false;
            Log.Info("ZeltoEventLog:WebTime Get:" + Analytics.FormatTime(WebTime));
        }
        yield return null;
    }

    /// <summary>The low 32 bits of <paramref name="x"/> with their byte order reversed.</summary>
    public static uint swapEndian(ulong x) => BinaryPrimitives.ReverseEndianness((uint)x);
}

/// <summary>The RFC 4330 exchange itself, free of the scene so a worker thread may run it.</summary>
public static class NtpClient
{
    public const int PACKET_SIZE = 48;
    static readonly DateTime Epoch = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>The first server in order that answers properly, as local time; null when none does.</summary>
    public static DateTime? QueryServers(IReadOnlyList<string> servers, int port, int timeoutMs)
    {
        foreach (var server in servers)
        {
            try
            {
                var address = Resolve(server);
                var time = Exchange(address, port, timeoutMs);
                if (time != null)
                {
                    Log.Info("ZeltoLog:OnlineTime server answered: " + address);
                    return time;
                }
                Log.Info("ZeltoLog:OnlineTime server gave no proper reply: " + server);
            }
            catch (Exception e) when (e is SocketException or ArgumentException or IOException)
            {
                Log.Info("ZeltoLog:OnlineTime server did not answer: " + server + " (" + e.Message + ")");
            }
        }
        return null;
    }

    /// <summary>Resolves the servers in order and asks only the first that resolves: (any resolved, its time or null).</summary>
    public static (bool Resolved, DateTime? Time) QueryFirstResolved(IReadOnlyList<string> servers, int port, int timeoutMs)
    {
        IPAddress? address = null;
        foreach (var server in servers)
        {
            try { address = Resolve(server); break; }
            catch (Exception e) when (e is SocketException or ArgumentException) { }
        }
        if (address == null) return (false, null);
        Log.Info("连接的服务器" + address);
        try { return (true, Exchange(address, port, timeoutMs)); }
        catch (Exception e) when (e is SocketException or IOException) { return (true, null); }
    }

    static IPAddress Resolve(string server)
    {
        if (IPAddress.TryParse(server, out var literal)) return literal;
        return Dns.GetHostAddresses(server).First(a => a.AddressFamily == AddressFamily.InterNetwork);
    }

    /// <summary>One request and its reply; null when the reply is not a proper server reply to this request.</summary>
    public static DateTime? Exchange(IPAddress address, int port, int timeoutMs)
    {
        var request = Request(DateTime.UtcNow);
        var reply = new byte[PACKET_SIZE];
        int got;
        using (var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp))
        {
            socket.Connect(new IPEndPoint(address, port));
            socket.ReceiveTimeout = timeoutMs;
            socket.Send(request);
            var buffer = new byte[PACKET_SIZE + 16];
            got = socket.Receive(buffer);
            Array.Copy(buffer, reply, Math.Min(got, PACKET_SIZE));
        }
        return IsProperReply(reply, got, request) ? Convert(reply) : null;
    }

    /// <summary>
    /// A client request: leap indicator 0, version 3, mode 3, and our transmit time, which a proper server echoes
    /// back as its originate time.
    /// </summary>
    public static byte[] Request(DateTime utcNow)
    {
        var packet = new byte[PACKET_SIZE];
        packet[0] = 0x1B;
        var since = utcNow - Epoch;
        ulong seconds = (ulong)since.Ticks / TimeSpan.TicksPerSecond;
        ulong fraction = ((ulong)(since.Ticks % TimeSpan.TicksPerSecond) << 32) / TimeSpan.TicksPerSecond;
        // The fraction's low bits vary from request to request, so a stale reply never matches by chance.
        fraction |= 1;
        BinaryPrimitives.WriteUInt32BigEndian(packet.AsSpan(40), (uint)seconds);
        BinaryPrimitives.WriteUInt32BigEndian(packet.AsSpan(44), (uint)fraction);
        return packet;
    }

    /// <summary>48 bytes, mode 4 (server), stratum 1–15, a non-zero transmit time and our transmit time as its originate time.</summary>
    public static bool IsProperReply(byte[] reply, int length, byte[] request)
    {
        if (length != PACKET_SIZE) return false;
        if ((reply[0] & 0x07) != 4) return false;
        if (reply[1] is < 1 or > 15) return false;
        if (BinaryPrimitives.ReadUInt64BigEndian(reply.AsSpan(40)) == 0) return false;
        return reply.AsSpan(24, 8).SequenceEqual(request.AsSpan(40, 8));
    }

    /// <summary>The reply's transmit time: seconds and 2⁻³² fractions since 1900 in UTC, as local time.</summary>
    public static DateTime Convert(byte[] reply)
    {
        ulong s = BinaryPrimitives.ReadUInt32BigEndian(reply.AsSpan(40));
        ulong f = BinaryPrimitives.ReadUInt32BigEndian(reply.AsSpan(44));
        ulong ms = s * 1000 + ((f * 1000) >> 32);
        return Epoch.AddMilliseconds(ms).ToLocalTime();
    }
}
