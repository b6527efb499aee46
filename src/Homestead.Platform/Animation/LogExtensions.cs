/*
 * Warns that an object lacks a requested animation state, through a body generated from the
 * attribute.
 */
using Microsoft.Extensions.Logging;

namespace Homestead.Platform.Animation;

static partial class LogExtensions
{
    [LoggerMessage(Level = LogLevel.Warning, Message = "'{Object}' has no animation state '{State}'")]
    public static partial void LogAnimatorMissing(this ILogger log, string @object, string state);
}
