/*
 * Gives each failure source an explicit number, so inserting or reordering members leaves the
 * numbers of the others unchanged.
 */
namespace Solitaire.Flow;

/// <summary>The numbered places whose failures are logged.</summary>
public enum ExceptionSource
{
    INIT_ADS_MANAGER = 0,
    AD_DESTOY = 1,
    AD_CREATE = 2,
    AD_REQUEST_CREATE = 3,
    AD_SHOW = 4,
    AD_GET_FAILED = 5,
    AD_IS_NULL = 6,
    AD_IS_LOADED = 7,
    FIREBASE_INITIALIZATION = 8,
    FIREBASE_EVENT = 9,
    LOAD_GAME = 10,
    LOAD_SOLVABLE_GAME_FROM_FILE = 11,
    OPEN_IOS_APP_RATING_PAGE = 12,
}
