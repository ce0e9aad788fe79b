/*
 * Lists banner formats, of which NendBanner treats only SIZE_300x250 specially.
 */
namespace Mirudeone.AdNetworks;

public enum BannerSize { SIZE_320x50, SIZE_320x100, SIZE_300x100, SIZE_300x250, SIZE_728x90 }
