namespace Sketchwise.Lobby;

/// <summary>One chat message, the same record on the server and on the clients.</summary>
public class MessageModel
{
    public Guid Id { get; set; } = Guid.NewGuid();

    public string? AuthorNickname { get; set; }

    public string? Message { get; set; }

    public long DateTimeUTC { get; set; }
}
