using Microsoft.AspNetCore.SignalR;

namespace Afterwar.ChatServer;

/// <summary>
/// Every call but the sign-in needs a signed-in connection and a token from the connection's bucket; a call
/// without one is refused with a reason and dropped, and the connection lives on.
/// </summary>
public sealed class ChatGuardFilter : IHubFilter
{
    public async ValueTask<object> InvokeMethodAsync(HubInvocationContext invocation, Func<HubInvocationContext, ValueTask<object>> next)
    {
        if (invocation.HubMethodName == nameof(ChatHub.SignIn)) return await next(invocation);
        var session = ChatHub.SessionOf(invocation.Context);
        string refusal = session == null ? ChatRefusals.NotSignedIn : null;
        if (refusal == null)
        {
            using var lease = session.Calls.AttemptAcquire();
            if (lease.IsAcquired) return await next(invocation);
            refusal = ChatRefusals.TooFast;
        }
        await invocation.Hub.Clients.Caller.SendAsync(nameof(IChatCallbacks.Refused), refusal);
        return null;
    }
}
