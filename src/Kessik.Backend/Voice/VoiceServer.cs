using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Kessik.Backend.Voice;

/// <summary>
/// Forwards each member's sound, unopened, to the rest of their room, or to those of them whom the room's floor lets hear it. The
/// datagrams are in docs/voice.md.
/// </summary>
public sealed class VoiceServer : IDisposable
{
    public static readonly TimeSpan IdleLimit = TimeSpan.FromSeconds(15);

    private const byte Join = 1, Sound = 2, Leave = 3, Refused = 4;
    private const int SoundHeader = 5, LongestDatagram = 1200;

    private readonly Socket socket = new(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
    private readonly Dictionary<EndPoint, Member> members = [];
    private readonly TimeProvider time;
    private volatile bool stopped;

    public VoiceServer(byte[] signingKey, TimeProvider time)
    {
        this.time = time;
        Tokens = new VoiceTokens(signingKey, time);
        Floors = new VoiceFloors(time);
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        Address = (IPEndPoint)socket.LocalEndPoint!;
        _ = Task.Run(ServeAsync);
    }

    public IPEndPoint Address { get; }

    public VoiceTokens Tokens { get; }

    /// <summary>The rooms in which a game decides who hears whom; in every other room each member hears the rest.</summary>
    public VoiceFloors Floors { get; }

    /// <summary>Counts the sounds taken in and forwarded while it is set; none by default.</summary>
    public VoiceTally? Tally { get; set; }

    public void Dispose()
    {
        stopped = true;
        socket.Dispose();
    }

    private async Task ServeAsync()
    {
        var buffer = new byte[LongestDatagram + 1];
        while (!stopped)
        {
            try
            {
                var got = await socket.ReceiveFromAsync(buffer.AsMemory(), SocketFlags.None, Address);
                if (got.ReceivedBytes is > 0 and <= LongestDatagram)
                    Handle(buffer.AsSpan(0, got.ReceivedBytes), got.RemoteEndPoint);
            }
            catch (Exception error) when (error is SocketException or ObjectDisposedException)
            {
                // Some systems report an oversized datagram, or a peer that has gone, as an error of this socket.
            }
        }
    }

    private void Handle(ReadOnlySpan<byte> datagram, EndPoint sender)
    {
        var now = time.GetUtcNow();
        Drop(member => now - member.LastHeard > IdleLimit);
        switch (datagram[0])
        {
            case Join:
                socket.SendTo([Admit(Encoding.ASCII.GetString(datagram[1..]), sender, now) ? Join : Refused], sender);
                break;
            case Sound when datagram.Length > SoundHeader && members.TryGetValue(sender, out var speaker):
                speaker.LastHeard = now;
                Forward(speaker, datagram[1..]);
                break;
            case Leave when members.Remove(sender, out var leaver):
                TellLeft(leaver);
                break;
        }
    }

    // A member repeats the join to stay, so a token that expires in the middle of a match cuts nobody off.
    private bool Admit(string token, EndPoint sender, DateTimeOffset now)
    {
        if (!members.TryGetValue(sender, out var member) || member.Token != token)
        {
            if (Tokens.Check(token) is not { } pass)
                return false;
            Drop(old => old.Pass.Room == pass.Room && old.Pass.Member == pass.Member);
            members[sender] = member = new Member(token, pass);
        }

        member.LastHeard = now;
        Tally?.Joined(member.Pass);
        return true;
    }

    private void Forward(Member speaker, ReadOnlySpan<byte> frame)
    {
        byte[] datagram = [Sound, (byte)speaker.Name.Length, .. speaker.Name, .. frame];
        var tally = Tally;
        foreach (var (address, member) in members)
        {
            if (member != speaker && member.Pass.Room == speaker.Pass.Room
                && Floors.Lets(speaker.Pass.Room, speaker.Pass.Member, member.Pass.Member))
            {
                socket.SendTo(datagram, address);
                tally?.Forwarded(speaker.Pass, member.Pass);
            }
        }

        // Counted once it has been routed, so that a reader who sees it taken in also sees where it went.
        tally?.Took(speaker.Pass);
    }

    private void Drop(Func<Member, bool> isGone)
    {
        foreach (var (address, member) in members)
        {
            if (isGone(member))
            {
                members.Remove(address);
                TellLeft(member);
            }
        }
    }

    // The rest of the room learns that a member has gone, so that a member who comes back is new to them again.
    private void TellLeft(Member leaver)
    {
        byte[] datagram = [Leave, (byte)leaver.Name.Length, .. leaver.Name];
        foreach (var (address, member) in members)
        {
            if (member.Pass.Room == leaver.Pass.Room && member.Pass.Member != leaver.Pass.Member)
                socket.SendTo(datagram, address);
        }
    }

    private sealed class Member(string token, VoicePass pass)
    {
        public string Token => token;
        public VoicePass Pass => pass;
        public byte[] Name { get; } = Encoding.UTF8.GetBytes(pass.Member);
        public DateTimeOffset LastHeard { get; set; }
    }
}
