using Sketchwise.Net;

namespace Sketchwise.DrawAndGuess;

/// <summary>
/// A stage with a transfer object: the server makes it at the stage's start and sends it before the start
/// signal; a client that starts the stage without it asks for it and finishes the start when it arrives.
/// </summary>
public interface IStageWithDTO<T> where T : IStageDTO
{
    T? DTO { get; set; }

    void T_SetDTO(NetworkConnection connection, T? dto);

    void O_SetDTO(T? dto);

    void S_RequestDto(NetworkConnection? connection = null);
}
