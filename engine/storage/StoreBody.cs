using System.Text;
using System.Text.Json;

namespace Highseat.Engine;

/// <summary>
/// Reads the body of a store copy, one JSON object, a member at a time, and gives each key and value as it stands.
/// It goes no deeper than that object: a value that is an object or an array is passed over by counting its brackets,
/// so that one nested however deep costs a single pass and no memory, and is refused with the rest of its kind.
/// </summary>
/// <exception cref="FormatException">The body is no object of keys and values.</exception>
internal ref struct StoreBody
{
    private readonly ReadOnlySpan<byte> m_Body;
    private int m_At;
    private bool m_IsStarted;

    public StoreBody(ReadOnlySpan<byte> body)
    {
        m_Body = body;
        SkipSpace();
        if (m_At == m_Body.Length || m_Body[m_At] != '{')
            throw new FormatException("It holds no keys.");
        m_At++;
    }

    /// <summary>
    /// The text of a JSON string, escapes undone; null if it is no valid text: bad UTF-8, an escaped half of a pair
    /// of UTF-16 units, an unknown escape or a control character.
    /// </summary>
    public static string? TextOf(ReadOnlySpan<byte> token)
    {
        if (token is not [(byte)'"', ..])
            return null;

        try
        {
            var reader = new Utf8JsonReader(token);
            reader.Read();
            return reader.GetString();
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>The start of a value or key as it stands, for the log, however long and whatever its bytes.</summary>
    public static string Shown(ReadOnlySpan<byte> raw, int length)
    {
        string start = Encoding.UTF8.GetString(raw[..Math.Min(raw.Length, 4 * length)]);
        // Each character takes at most four bytes, so that more bytes than that are more characters than are shown.
        return start.Length > length || raw.Length > 4 * length ? start[..length] + "…" : start;
    }

    /// <summary>The next member, as its key's JSON and its value's; false once the object has closed.</summary>
    public bool Next(out ReadOnlySpan<byte> key, out ReadOnlySpan<byte> value)
    {
        SkipSpace();
        if (Peek() == '}')
        {
            m_At++;
            key = value = default;
            return Close();
        }

        if (m_IsStarted)
        {
            if (Take() != ',')
                throw new FormatException("Its keys are not apart.");
            SkipSpace();
        }

        m_IsStarted = true;
        if (Peek() != '"')
            throw new FormatException("A key is no text.");
        key = Value();
        SkipSpace();
        if (Take() != ':')
            throw new FormatException("A key has no value.");
        SkipSpace();
        value = Value();
        return true;
    }

    private bool Close()
    {
        SkipSpace();
        if (m_At != m_Body.Length)
            throw new FormatException("Something follows its keys.");
        return false;
    }

    /// <summary>One whole value, of any kind, from where the reader stands.</summary>
    private ReadOnlySpan<byte> Value()
    {
        int start = m_At;
        switch (Peek())
        {
            case '"':
                m_At++;
                SkipText();
                break;
            case '{' or '[':
                SkipNested();
                break;
            default:
                while (m_At < m_Body.Length && m_Body[m_At] is not (byte)',' and not (byte)'}' and not (byte)' '
                    and not (byte)'\t' and not (byte)'\n' and not (byte)'\r')
                {
                    m_At++;
                }

                if (m_At == start)
                    throw new FormatException("A key has no value.");
                break;
        }

        return m_Body[start..m_At];
    }

    /// <summary>To just past the closing quote of a text whose opening quote is behind.</summary>
    private void SkipText()
    {
        while (m_At < m_Body.Length)
        {
            switch (m_Body[m_At++])
            {
                case (byte)'"':
                    return;
                case (byte)'\\':
                    m_At++;
                    break;
            }
        }

        throw new FormatException("It ends within a text.");
    }

    /// <summary>
    /// To just past the bracket that closes the one here. Brackets of either kind count alike: what lies inside is
    /// refused whole, and needs only to end.
    /// </summary>
    private void SkipNested()
    {
        int depth = 0;
        while (m_At < m_Body.Length)
        {
            switch (m_Body[m_At++])
            {
                case (byte)'{' or (byte)'[':
                    depth++;
                    break;
                case (byte)'}' or (byte)']':
                    if (--depth == 0)
                        return;
                    break;
                case (byte)'"':
                    SkipText();
                    break;
            }
        }

        throw new FormatException("It ends within a value.");
    }

    private void SkipSpace()
    {
        while (m_At < m_Body.Length && m_Body[m_At] is (byte)' ' or (byte)'\t' or (byte)'\n' or (byte)'\r')
            m_At++;
    }

    private readonly int Peek() => m_At < m_Body.Length ? m_Body[m_At] : -1;

    private int Take() => m_At < m_Body.Length ? m_Body[m_At++] : -1;
}
