using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;

namespace Ovelle.Game.Tests.Services;

/// <summary>How the fake time server answers.</summary>
public enum Reply { Good, Late, Short, WrongMode, StratumZero, WrongOriginate, None, Held }

/// <summary>A time server of our own on 127.0.0.1: answers each request in the way it was told, on a background thread.</summary>
internal sealed class FakeTimeServer : IDisposable
{
    public static readonly DateTime Answer = new(2031, 6, 15, 8, 30, 15, 250, DateTimeKind.Utc);
    readonly UdpClient socket = new(new IPEndPoint(IPAddress.Loopback, 0));
    readonly Reply reply;
    readonly int lateMs;
    readonly ManualResetEventSlim release = new();
    readonly Thread serving;
    public int Requests;

    public FakeTimeServer(Reply reply, int lateMs = 0)
    {
        this.reply = reply;
        this.lateMs = lateMs;
        // A thread of its own: on a loaded test run the thread pool can be too busy to start a served task
        // before the client's wait runs out, and the request would seem never to have arrived.
        serving = new Thread(Serve) { IsBackground = true, Name = "FakeTimeServer" };
        serving.Start();
    }

    public int Port => ((IPEndPoint)socket.Client.LocalEndPoint!).Port;

    public void Release() => release.Set();

    void Serve()
    {
        try
        {
            while (true)
            {
                var from = new IPEndPoint(IPAddress.Any, 0);
                var got = socket.Receive(ref from);
                // Loopback is shared with whatever else runs on the machine: a stray datagram that is no
                // client's time request is neither counted nor answered, and cannot throw on this thread,
                // where an exception would take the whole test run down with it.
                if (!IsRequest(got)) continue;
                Interlocked.Increment(ref Requests);
                if (reply == Reply.None) continue;
                if (reply == Reply.Late) Thread.Sleep(lateMs);
                if (reply == Reply.Held) release.Wait();
                var packet = Build(got);
                socket.Send(packet, packet.Length, from);
            }
        }
        catch (ObjectDisposedException) { }
        catch (SocketException) { }
    }

    static bool IsRequest(byte[] got) => got.Length == 48 && (got[0] & 0x07) == 3;

    byte[] Build(byte[] request)
    {
        var p = new byte[reply == Reply.Short ? 40 : 48];
        p[0] = (byte)(reply == Reply.WrongMode ? 0x1B : 0x1C);
        p[1] = (byte)(reply == Reply.StratumZero ? 0 : 2);
        if (reply != Reply.Short)
        {
            request.AsSpan(40, 8).CopyTo(p.AsSpan(24));
            if (reply == Reply.WrongOriginate) p[31] ^= 0x55;
            var since = Answer - new DateTime(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);
            BinaryPrimitives.WriteUInt32BigEndian(p.AsSpan(40), (uint)since.TotalSeconds);
            BinaryPrimitives.WriteUInt32BigEndian(p.AsSpan(44), 1u << 30); // a quarter of a second
        }
        return p;
    }

    public void Dispose()
    {
        release.Set();
        socket.Dispose();
        serving.Join(TimeSpan.FromSeconds(2));
    }
}
