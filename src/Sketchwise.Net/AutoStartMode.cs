/*
 * Start-up choices numbered from 0, which makes None the type's default.
 */
namespace Sketchwise.Net;

public enum AutoStartMode
{
    None,
    Client,
    Server,
    Host,
}
