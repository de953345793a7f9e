namespace Client.Tests.Support;

/// <summary>The login itself.</summary>
public sealed partial class SignedInScene
{
    /// <summary>Before any login: no user id, login key -1, English texts.</summary>
    public static SignInOptions BeforeLogin => new() { LoginLater = true };
}
