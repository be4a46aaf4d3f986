; The Windows installer: per user (no administrator), Start-menu shortcut, an optional desktop
; shortcut and an uninstaller listed in Apps & features. build/release.sh passes
;   makensis -DVERSION=2.2 -DVERSION4=2.2.0.0 -DSOURCE=<the staged Paintpots folder> -DFILES=<uninstall list> -DOUTFILE=<exe>
Target amd64-unicode
!include "MUI2.nsh"

!define UNINSTALL_KEY "Software\Microsoft\Windows\CurrentVersion\Uninstall\Paintpots"

Name "Paintpots"
OutFile "${OUTFILE}"
InstallDir "$LOCALAPPDATA\Programs\Paintpots"
InstallDirRegKey HKCU "${UNINSTALL_KEY}" "InstallLocation"
RequestExecutionLevel user
SetCompressor /SOLID lzma
VIProductVersion "${VERSION4}"
VIAddVersionKey "ProductName" "Paintpots"
VIAddVersionKey "ProductVersion" "${VERSION}"
VIAddVersionKey "FileVersion" "${VERSION}"
VIAddVersionKey "FileDescription" "Paintpots installer"
VIAddVersionKey "LegalCopyright" "The Paintpots developers"

!define MUI_ICON "${SOURCE}\assets\icons\paintpots.ico"
!define MUI_UNICON "${SOURCE}\assets\icons\paintpots.ico"
!define MUI_FINISHPAGE_RUN "$INSTDIR\Paintpots.exe"
!insertmacro MUI_PAGE_COMPONENTS
!insertmacro MUI_PAGE_DIRECTORY
!insertmacro MUI_PAGE_INSTFILES
!insertmacro MUI_PAGE_FINISH
!insertmacro MUI_UNPAGE_CONFIRM
!insertmacro MUI_UNPAGE_INSTFILES
!insertmacro MUI_LANGUAGE "English"

Section "Paintpots" SecGame
  SectionIn RO
  SetShellVarContext current
  SetOutPath "$INSTDIR"
  File /r "${SOURCE}\*"
  WriteUninstaller "$INSTDIR\uninstall.exe"
  CreateShortcut "$SMPROGRAMS\Paintpots.lnk" "$INSTDIR\Paintpots.exe" "" "$INSTDIR\Paintpots.exe" 0
  WriteRegStr HKCU "${UNINSTALL_KEY}" "DisplayName" "Paintpots"
  WriteRegStr HKCU "${UNINSTALL_KEY}" "DisplayVersion" "${VERSION}"
  WriteRegStr HKCU "${UNINSTALL_KEY}" "Publisher" "The Paintpots developers"
  WriteRegStr HKCU "${UNINSTALL_KEY}" "DisplayIcon" "$INSTDIR\Paintpots.exe"
  WriteRegStr HKCU "${UNINSTALL_KEY}" "InstallLocation" "$INSTDIR"
  WriteRegStr HKCU "${UNINSTALL_KEY}" "UninstallString" '"$INSTDIR\uninstall.exe"'
  WriteRegStr HKCU "${UNINSTALL_KEY}" "QuietUninstallString" '"$INSTDIR\uninstall.exe" /S'
  WriteRegDWORD HKCU "${UNINSTALL_KEY}" "NoModify" 1
  WriteRegDWORD HKCU "${UNINSTALL_KEY}" "NoRepair" 1
SectionEnd

Section "Desktop shortcut" SecDesktop
  SetShellVarContext current
  CreateShortcut "$DESKTOP\Paintpots.lnk" "$INSTDIR\Paintpots.exe" "" "$INSTDIR\Paintpots.exe" 0
SectionEnd

LangString DESC_GAME ${LANG_ENGLISH} "The game, its Start-menu shortcut and its uninstaller."
LangString DESC_DESKTOP ${LANG_ENGLISH} "A shortcut on the desktop."
!insertmacro MUI_FUNCTION_DESCRIPTION_BEGIN
  !insertmacro MUI_DESCRIPTION_TEXT ${SecGame} $(DESC_GAME)
  !insertmacro MUI_DESCRIPTION_TEXT ${SecDesktop} $(DESC_DESKTOP)
!insertmacro MUI_FUNCTION_DESCRIPTION_END

; Removes exactly the files the installer put in place (listed at build time), then the folders
; if they are empty, so a folder the parent chose keeps whatever else it holds. Progress and
; pictures stay in %LOCALAPPDATA%\Paintpots and in Pictures.
Section "Uninstall"
  SetShellVarContext current
  Delete "$SMPROGRAMS\Paintpots.lnk"
  Delete "$DESKTOP\Paintpots.lnk"
  !include "${FILES}"
  Delete "$INSTDIR\uninstall.exe"
  RMDir "$INSTDIR"
  DeleteRegKey HKCU "${UNINSTALL_KEY}"
SectionEnd
