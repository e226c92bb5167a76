using System.Globalization;
using Solitaire.Services;

namespace Solitaire.Flow;

public static partial class Common
{
    /// <summary>
    /// Writes the failure line of a numbered place: "universeCode" + the place's number, the failure's message
    /// and result code, those of its inner failure, and the extra data. Nothing is written without a failure.
    /// </summary>
    public static void LogException(ExceptionSource exceptionSource, Exception? exception, string moreData)
    {
        if (exception is null)
            return;
        var line = "universeCode" + ((int)exceptionSource).ToString(CultureInfo.InvariantCulture) + ": "
            + exception.Message + ", result: " + exception.HResult.ToString(CultureInfo.InvariantCulture);
        if (exception.InnerException is { } inner)
            line += ", inner: " + inner.Message + ", result " + inner.HResult.ToString(CultureInfo.InvariantCulture);
        Log.Debug(line + ", more data: " + moreData);
    }

    /// <summary>Writes a failure line without a failure object: a fixed prefix chosen by the place, then the extra data.</summary>
    public static void LogException(ExceptionSource exceptionSource, string moreData)
    {
        var prefix = exceptionSource switch
        {
            ExceptionSource.AD_GET_FAILED => "universeCode21: ",
            ExceptionSource.AD_IS_NULL => "universeCode20: ",
            ExceptionSource.FIREBASE_INITIALIZATION => "universeCode22: ",
            ExceptionSource.LOAD_GAME => "universeCode23: ",
            _ => "universeCode90: ",
        };
        Log.Debug(prefix + moreData);
    }
}
