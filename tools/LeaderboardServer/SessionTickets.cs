using System.Security.Cryptography;

namespace Fruitfall.Tools.LeaderboardServer;

/// <summary>
/// Session tickets: a login hands one out, every other call must bring it. A ticket is a random id and a random
/// secret; the database keeps only the secret's hash, so a copy of the database logs nobody in. A ticket is refused
/// once it has expired, and its secret is compared in constant time, so the time a refusal takes gives nothing away.
/// </summary>
public sealed class SessionTickets(LeaderboardDatabase database, LeaderboardServerOptions options)
{
    private const int IdBytes = 16;
    private const int SecretBytes = 32;
    private const char Separator = '.';

    /// <summary>Makes and keeps a ticket for the player; returns the ticket's text and when it expires.</summary>
    public async Task<(string Ticket, DateTimeOffset Expires)> IssueAsync(string playerId, CancellationToken cancellation)
    {
        var id = Convert.ToHexString(RandomNumberGenerator.GetBytes(IdBytes));
        var secret = RandomNumberGenerator.GetBytes(SecretBytes);
        var now = options.Time.GetUtcNow();
        var expires = now + options.TicketLifetime;
        await database.StoreTicketAsync(id, playerId, SHA256.HashData(secret), expires.ToUnixTimeMilliseconds(), now.ToUnixTimeMilliseconds(), cancellation);
        return (id + Separator + Base64Url(secret), expires);
    }

    /// <summary>The player a ticket belongs to; a missing, malformed, unknown, forged or expired ticket is refused.</summary>
    public async Task<string> VerifyAsync(string? ticket, CancellationToken cancellation)
    {
        if (string.IsNullOrEmpty(ticket)) throw ApiException.NotAuthenticated("This call needs the session ticket of a login (header X-Authorization).");
        var dot = ticket.IndexOf(Separator);
        if (dot != IdBytes * 2 || !TryDecode(ticket.AsSpan(dot + 1), out var secret)) throw Refused();
        var id = ticket[..dot];
        foreach (var c in id)
            if (!char.IsAsciiHexDigitUpper(c) && !char.IsAsciiDigit(c)) throw Refused();
        var stored = await database.FindTicketAsync(id, cancellation);
        var presented = SHA256.HashData(secret);
        // An unknown id is compared against a hash of nothing, so it takes as long as a wrong secret.
        var expected = stored?.SecretHash ?? new byte[presented.Length];
        var matches = CryptographicOperations.FixedTimeEquals(presented, expected);
        if (stored is not { } found || !matches) throw Refused();
        if (found.ExpiresAt <= options.Time.GetUtcNow().ToUnixTimeMilliseconds()) throw ApiException.NotAuthenticated("The session ticket has expired: log in again.");
        return found.PlayerId;
    }

    private static ApiException Refused() => ApiException.NotAuthenticated("The session ticket is not valid: log in again.");

    private static string Base64Url(byte[] bytes) => Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');

    private static bool TryDecode(ReadOnlySpan<char> text, out byte[] secret)
    {
        secret = [];
        // 32 bytes are 43 characters without padding.
        if (text.Length != 43) return false;
        Span<char> padded = stackalloc char[44];
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            padded[i] = c switch
            {
                '-' => '+',
                '_' => '/',
                _ when char.IsAsciiLetterOrDigit(c) => c,
                _ => '\0',
            };
            if (padded[i] == '\0') return false;
        }
        padded[43] = '=';
        var bytes = new byte[SecretBytes];
        if (!Convert.TryFromBase64Chars(padded, bytes, out var written) || written != SecretBytes) return false;
        secret = bytes;
        return true;
    }
}
