/*
 * Signatures for video callbacks; without parameters, they pass handlers no details.
 */
namespace Offroad.Game.Services;

public delegate void VideoCompleteHandler();

public delegate void VideoFailedHandler();

public delegate void VideoClosedHandler();
