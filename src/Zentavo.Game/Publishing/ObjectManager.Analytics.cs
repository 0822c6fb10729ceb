namespace Zentavo.Game;

public sealed partial class ObjectManager
{
    /// <summary>Sends the event <paramref name="actionName"/>. The other three only say, at the call, what it is about.</summary>
    public void AnalyticsLogEvent(string catagory, string actionName, string label = "", long value = 0) =>
        OutsideServices.Current.Analytics.LogEvent(actionName);
}
