/*
 * Callback shape that hands over a clip with its song id.
 */
namespace Trellune.Foundation;

public delegate void OnMusicLoadSuccessDelegate(AudioClip clip, string songId);
