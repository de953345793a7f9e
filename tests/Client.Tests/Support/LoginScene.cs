using Client.Tests.DevServer;

namespace Client.Tests.Support;

/// <summary>The signed-in scene before any login: no user id, login key -1, English texts.</summary>
internal sealed class LoginScene(DevServerFixture server) : SignedInScene(server, new SignInOptions { LoginLater = true });
